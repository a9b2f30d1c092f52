namespace Curbline.Engine.Platform;

/// <summary>A device with no hardware: it records what the game asked for, for tests and headless runs.</summary>
public sealed class HeadlessDevice : IDevice
{
    readonly List<string> openedAddresses = [];

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public SleepTimeout SleepTimeout { get; set; } = SleepTimeout.System;

    internal int VibrationCount { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Addresses accepted by <see cref="OpenAddress"/>, in their normalised form.</summary>
    public IReadOnlyList<string> OpenedAddresses => openedAddresses;

    public void Vibrate() => VibrationCount++;

    public void Quit() => QuitRequested = true;

    /// <summary>Whether a browser is there to open addresses; false plays a machine without one.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenAddress(string? address)
    {
        if (!HasBrowser || !SafeUrl.TryParse(address, out var uri)) return false;
        openedAddresses.Add(uri.AbsoluteUri);
        return true;
    }
}
