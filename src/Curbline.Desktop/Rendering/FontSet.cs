using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// The interface's typefaces, regular and bold, read from the system's fonts at start-up. Glyphs are rasterised
/// once at a large size and drawn smaller through mipmaps; without the fonts the built-in pixel font stands in.
/// </summary>
sealed class FontSet : IDisposable
{
    const int BaseSize = 96;

    static readonly string[] Folders =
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

    public FontSet(Action<string> log)
    {
        var codepoints = Codepoints();
        bool haveRegular = TryLoad("DejaVuSans.ttf", codepoints, out regular);
        bool haveBold = TryLoad("DejaVuSans-Bold.ttf", codepoints, out bold);
        loaded = haveRegular || haveBold;
        if (!haveRegular) regular = haveBold ? bold : Raylib.GetFontDefault();
        if (!haveBold) bold = regular;
        if (!loaded) log("No DejaVu Sans font found; interface text uses the built-in pixel font");
    }

    public Font For(bool isBold) => isBold ? bold : regular;

    /// <summary>Extra room between letters: none for the real typefaces, which space themselves; some for the pixel font.</summary>
    public float Spacing(float fontSize) => loaded ? 0f : fontSize / 10f;

    static bool TryLoad(string fileName, int[] codepoints, out Font font)
    {
        font = default;
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, fileName);
            if (!File.Exists(path)) continue;
            font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) continue;
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return true;
        }
        return false;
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
