namespace Curbline.Desktop;

/// <summary>
/// Looks for a display before the window is opened: without one the window library fails deep inside and takes the
/// process down, so the game says so in one sentence instead.
/// </summary>
static class DisplayProbe
{
    public const string Missing =
        "Curbline found no display to open its window on: start it from a desktop session, or on a machine without one under a virtual display (xvfb-run -a curbline).";

    /// <summary>On Linux a display is named by DISPLAY (X) or WAYLAND_DISPLAY; elsewhere there always is one.</summary>
    public static bool Available() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
