using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Platform;
using Curbline.Game.Core;

namespace Curbline.Desktop;

/// <summary>
/// F12 keeps what the window shows in the data folder's screenshots folder, named by the local time it was taken,
/// and says so in one line on screen. A game that only reads its folder (another holds it) keeps none and says why.
/// </summary>
static class PlayerScreenshots
{
    public const Key ShotKey = Key.F12;
    public const string Folder = "screenshots";

    /// <summary>The file name for a shot taken at <paramref name="localTime"/>; the milliseconds keep two quick shots apart.</summary>
    public static string NameFor(DateTime localTime) =>
        "curbline-" + localTime.ToString("yyyy-MM-dd_HH-mm-ss-fff", CultureInfo.InvariantCulture) + ".png";

    /// <summary>Whether this frame's input asks for a shot (the key, or a script holding it); read before the step clears it.</summary>
    public static bool Asked(InputState input) => input.WasPressed(ShotKey);

    /// <summary>Call after the frame is drawn and before it is shown.</summary>
    public static void Save(World world, DataFolder folder)
    {
        if (folder.NotSaving is { } why)
        {
            ScreenMessage.Show(world, $"No screenshot kept: {why}");
            return;
        }
        string name = NameFor(WallClock.UtcNow.ToLocalTime());
        string path = Path.Combine(folder.Path, Folder, name);
        ScreenMessage.Show(world, FrameCapture.SaveWindow(path)
            ? $"Screenshot saved: {Path.Combine(Folder, name)}"
            : "Could not save the screenshot (is the disk full?)");
    }
}
