using Curbline.Engine.Graphics;
using Curbline.Game.Content.Pictures;
using Raylib_cs;

namespace Curbline.Desktop;

/// <summary>The game's icon handed to the window library: shown by the desktop's task bar and window switcher.</summary>
static class WindowIcon
{
    /// <summary>Large enough for a task bar on a dense screen; the desktop scales it down for smaller places.</summary>
    const int WindowSize = 64;

    /// <summary>The launcher's picture, for the application menu and its large views.</summary>
    public const int LauncherSize = 256;

    public static void Set()
    {
        var image = ToImage(GameIcon.Draw(WindowSize));
        try { Raylib.SetWindowIcon(image); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Writes the icon as a PNG of <paramref name="size"/> pixels a side; false when it can't be written.</summary>
    public static bool Export(string path, int size)
    {
        var image = ToImage(GameIcon.Draw(size));
        try { return Raylib.ExportImage(image, path); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A copy of the picture's pixels in memory the library owns, as it frees them itself.</summary>
    static unsafe Image ToImage(Picture picture)
    {
        var image = Raylib.GenImageColor(picture.Width, picture.Height, Color.Blank);
        new ReadOnlySpan<byte>(picture.Pixels).CopyTo(new Span<byte>(image.Data, picture.Pixels.Length));
        return image;
    }
}
