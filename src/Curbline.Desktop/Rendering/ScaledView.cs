using System.Numerics;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// The 3D view drawn at another resolution than its target's into a texture of its own, then stretched over the whole
/// target: below one, fewer pixels are shaded while the interface drawn afterwards stays sharp; at one, its edges can
/// be smoothed on the way (<see cref="EdgeSmoothing"/>).
/// </summary>
sealed class ScaledView : IViewTarget, IDisposable
{
    /// <summary>Beyond this a side's texture costs more memory than smoother edges are worth.</summary>
    const int MaxSide = 4096;

    RenderTexture2D texture;
    IViewTarget? outer;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Pixels of the view for a target side at a scale: at least one.</summary>
    public static int Side(int targetSide, float scale) => Math.Max(1, (int)MathF.Round(targetSide * scale));

    public void Begin(IViewTarget target, float scale)
    {
        outer = target;
        scale = MathF.Min(scale, MaxSide / (float)Math.Max(target.Width, target.Height));
        Width = Side(target.Width, scale);
        Height = Side(target.Height, scale);
        if (texture.Texture.Width != Width || texture.Texture.Height != Height)
        {
            if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(Width, Height);
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        }
        target.Pause();
        Raylib.BeginTextureMode(texture);
    }

    public void Pause() => Raylib.EndTextureMode();

    public void Resume() => Raylib.BeginTextureMode(texture);

    /// <summary>Back in the target, the view stretched over all of it, through <paramref name="smoothing"/> when given.</summary>
    public void End(EdgeSmoothing? smoothing = null)
    {
        Raylib.EndTextureMode();
        var target = outer!;
        target.Resume();
        var source = new Rectangle(0, 0, texture.Texture.Width, -texture.Texture.Height);
        // Copied, not blended: see-through surfaces left the texture's alpha below one, which would let the clear show through.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var destination = new Rectangle(0, 0, target.Width, target.Height);
        if (smoothing != null) smoothing.Draw(texture.Texture, destination);
        else Raylib.DrawTexturePro(texture.Texture, source, destination, Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
    }
}
