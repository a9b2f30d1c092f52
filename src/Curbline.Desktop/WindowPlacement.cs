using Curbline.Game.Core.Settings;

namespace Curbline.Desktop;

/// <summary>
/// Puts a remembered window back on a screen that exists now: the screen under its centre, else the first one (a
/// screen unplugged since), no larger than that screen and no smaller than the window's least size, wholly on it.
/// </summary>
static class WindowPlacement
{
    public readonly record struct Screen(int X, int Y, int Width, int Height);

    public static WindowPlace? OnScreens(WindowPlace place, IReadOnlyList<Screen> screens, int minWidth, int minHeight)
    {
        if (screens.Count == 0) return null;
        int centreX = place.X + place.Width / 2, centreY = place.Y + place.Height / 2;
        var screen = screens.FirstOrDefault(s => centreX >= s.X && centreX < s.X + s.Width && centreY >= s.Y && centreY < s.Y + s.Height, screens[0]);
        int width = Math.Clamp(place.Width, Math.Min(minWidth, screen.Width), screen.Width);
        int height = Math.Clamp(place.Height, Math.Min(minHeight, screen.Height), screen.Height);
        int x = Math.Clamp(place.X, screen.X, screen.X + screen.Width - width);
        int y = Math.Clamp(place.Y, screen.Y, screen.Y + screen.Height - height);
        return new WindowPlace(x, y, width, height);
    }
}
