using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// The interface's typefaces, regular and bold, read from the system's fonts at start-up (DejaVu Sans), or else the
/// Inter typeface the game carries. Glyphs are rasterised once at a large size and drawn smaller through mipmaps;
/// if neither can be read, the built-in pixel font stands in.
/// </summary>
sealed class FontSet : IDisposable
{
    const int BaseSize = 96;
    // The padding the library's own loader leaves round each glyph in the atlas.
    const int GlyphPadding = 4;
    // The library lays glyphs out in a grey-and-alpha atlas.
    const PixelFormat AtlasFormat = PixelFormat.UncompressedGrayAlpha;
    const int AtlasChannels = 2;

    /// <summary>
    /// Names the folders searched for the system's fonts in place of the usual ones, separated as PATH is; only the
    /// test of a machine without DejaVu sets it, pointing it at an empty folder.
    /// </summary>
    public const string FoldersVariable = "CURBLINE_FONT_FOLDERS";

    static readonly string[] SystemFolders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/local/share/fonts",
    ];

    readonly Font regular;
    readonly Font bold;
    readonly bool loaded;

    /// <summary>
    /// Reads the typefaces and rasterises their glyphs into atlas images on a worker, so this overlaps opening the
    /// window; only the texture upload in the constructor needs the GPU.
    /// </summary>
    public static Task<RasterisedFace?[]> RasteriseInBackground() => Task.Run(() =>
    {
        var codepoints = Codepoints();
        var folders = Folders();
        byte[]? regular = SystemFont(folders, "DejaVuSans.ttf"), bold = SystemFont(folders, "DejaVuSans-Bold.ttf");
        string typeface = "DejaVu Sans";
        if (regular == null && bold == null)
        {
            (regular, bold) = (CarriedTypeface.Font(CarriedTypeface.RegularFile), CarriedTypeface.Font(CarriedTypeface.BoldFile));
            typeface = CarriedTypeface.Name;
        }
        return new[] { Rasterise(regular, typeface, codepoints), Rasterise(bold, typeface, codepoints) };
    });

    public FontSet(Action<string> log) : this(log, RasteriseInBackground()) { }

    public FontSet(Action<string> log, Task<RasterisedFace?[]> rasterised)
    {
        var faces = rasterised.GetAwaiter().GetResult();
        bool haveRegular = TryUpload(faces[0], out regular);
        bool haveBold = TryUpload(faces[1], out bold);
        loaded = haveRegular || haveBold;
        if (!haveRegular) regular = haveBold ? bold : Raylib.GetFontDefault();
        if (!haveBold) bold = regular;
        if (!loaded) log("No DejaVu Sans font found and the carried Inter unreadable; interface text uses the built-in pixel font");
        else if ((faces[0] ?? faces[1])!.Typeface == CarriedTypeface.Name) log("No DejaVu Sans font found; interface text uses the Inter typeface the game carries");
    }

    public Font For(bool isBold) => isBold ? bold : regular;

    /// <summary>Extra room between letters: none for the real typefaces, which space themselves; some for the pixel font.</summary>
    public float Spacing(float fontSize) => loaded ? 0f : fontSize / 10f;

    /// <summary>A typeface's glyphs and their atlas with its smaller levels, not yet on the GPU.</summary>
    public sealed record RasterisedFace(string Typeface, Font Font, byte[] AtlasLevels, int LevelCount, int Width, int Height);

    /// <summary>The folders holding the system's fonts, or those <see cref="FoldersVariable"/> names instead.</summary>
    static string[] Folders() =>
        Environment.GetEnvironmentVariable(FoldersVariable) is { Length: > 0 } named
            ? named.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            : SystemFolders;

    /// <summary>The first readable copy of the font file in the folders, or null.</summary>
    static byte[]? SystemFont(string[] folders, string fileName)
    {
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, fileName);
            if (!File.Exists(path)) continue;
            try
            {
                return File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable copy: the next folder may hold a good one.
            }
        }
        return null;
    }

    /// <summary>What the library's own font loading does short of the texture: glyphs, their atlas, and each glyph's picture.</summary>
    static unsafe RasterisedFace? Rasterise(byte[]? data, string typeface, int[] codepoints)
    {
        if (data == null) return null;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        if (atlas.Format != AtlasFormat) throw new InvalidOperationException($"the font atlas came in {atlas.Format}, not {AtlasFormat}");
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
        var (levels, count) = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * AtlasChannels),
            atlas.Width, atlas.Height, AtlasChannels);
        var face = new RasterisedFace(typeface, font, levels, count, atlas.Width, atlas.Height);
        Raylib.UnloadImage(atlas);
        return face;
    }

    static unsafe bool TryUpload(RasterisedFace? face, out Font font)
    {
        font = default;
        if (face == null) return false;
        font = face.Font;
        fixed (byte* levels = face.AtlasLevels)
        {
            uint id = Rlgl.LoadTexture(levels, face.Width, face.Height, AtlasFormat, face.LevelCount);
            font.Texture = new Texture2D { Id = id, Width = face.Width, Height = face.Height, Mipmaps = face.LevelCount, Format = AtlasFormat };
        }
        if (!Raylib.IsFontValid(font))
        {
            Raylib.UnloadFont(font);
            font = default;
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic marks the interface writes (dashes, quotes, ellipsis, arrows, stars).</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!loaded) return;
        if (bold.Texture.Id != regular.Texture.Id) Raylib.UnloadFont(bold);
        Raylib.UnloadFont(regular);
    }
}
