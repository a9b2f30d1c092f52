using System.Diagnostics.CodeAnalysis;

namespace Curbline.Engine.Platform;

/// <summary>
/// The calendar time, for stamping records a person reads later (an aside file's name, an analytics line). Nothing a
/// frame does may depend on it: frames run on the world's clocks, so a run replays the same.
/// </summary>
public static class WallClock
{
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The one reading of the system's clock, kept out of every frame's logic.")]
    public static DateTime UtcNow => DateTime.UtcNow;
}
