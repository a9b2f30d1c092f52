namespace Curbline.Testing.Driving;

/// <summary>
/// A player's drive through the stop-sign lesson that breaks each of its rules once: out over the double line and
/// back after it ends, straight through the stop zone at 30 km/h, then on along the lane into the bay. Legs of
/// ground waypoints (x, z) with the speed in km/h to hold towards each, for a route driver.
/// </summary>
public static class StopLessonDrive
{
    public const int Lesson = 2;

    public static readonly (float X, float Z, float Kmh)[] OverTheDoubleLine = [(1.75f, -62, 30), (-1.75f, -50, 30), (-1.75f, -40, 30), (1.75f, -28, 30)];
    public static readonly (float X, float Z, float Kmh)[] ThroughTheStop = [(1.75f, 10, 30)];
    public static readonly (float X, float Z, float Kmh)[] IntoTheBay = [(1.75f, 38, 30), (1.75f, 52, 10)];

    public static (float X, float Z, float Kmh)[] Whole => [.. OverTheDoubleLine, .. ThroughTheStop, .. IntoTheBay];
}
