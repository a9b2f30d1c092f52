using Curbline.Engine.Platform;

namespace Curbline.Desktop;

/// <summary>The desktop as the game's device: orientation becomes letterboxing, quitting closes the window.</summary>
sealed class DesktopDevice(UrlOpener opener) : IDevice
{
    /// <summary>Read by the host every frame: portrait shows a tall canvas between bars.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>A desktop screen follows the system's own power settings either way.</summary>
    public SleepTimeout SleepTimeout { get; set; } = SleepTimeout.System;

    public bool QuitRequested { get; private set; }

    public void Vibrate() { }

    public void Quit() => QuitRequested = true;

    public bool OpenAddress(string? address) => opener.Open(address);
}
