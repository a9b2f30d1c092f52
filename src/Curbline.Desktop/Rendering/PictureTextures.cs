using Curbline.Engine.Graphics;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Each engine picture turned into a GPU texture once, trilinear filtered, keyed by the picture object. Empty pixels
/// take their neighbours' colour first, so edges stay clean when the picture is drawn small.
/// </summary>
sealed class PictureTextures : IDisposable
{
    readonly Dictionary<Picture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU's own one-pixel white texture, drawn where a surface or image has no picture.</summary>
    readonly Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The picture's texture, or plain white for none.</summary>
    public Texture2D GetOrWhite(Picture? picture) => picture != null ? Get(picture) : white;

    public unsafe Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var texture)) return texture;
        var (levels, count) = MipChain.Build(ColourBleed.Apply(picture.Pixels, picture.Width, picture.Height), picture.Width, picture.Height, 4);
        fixed (byte* pixels = levels)
        {
            uint id = Rlgl.LoadTexture(pixels, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, count);
            texture = new Texture2D { Id = id, Width = picture.Width, Height = picture.Height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        textures[picture] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
