using Curbline.Game.Scenes.Vehicles;
using Curbline.Testing.Driving;
using Curbline.Testing.Handling;

namespace Curbline.Bench;

/// <summary>
/// Road-tests every garage vehicle and racing car on the flat proving ground (simulated time) and prints its figures
/// beside the band of its class: real road-test figures (see <see cref="HandlingClasses"/>) with the game's arcade
/// factors, 0.7 × the time to 100 km/h and 1.2 × the sideways grip, stopping distances and turning circles as in life.
/// </summary>
static class HandlingBench
{
    const float BendKmh = 108f;
    const float BendHoldSeconds = 3f;

    /// <summary>The garage's first car at 108 km/h with full right held on the keyboard: where it goes, sample by sample.</summary>
    public static void RunBend()
    {
        var path = HeldKeyBend.Drive(DrivingVehicle.Garage[0].Spec, BendKmh, BendHoldSeconds);
        foreach (var sample in path) Console.WriteLine(sample);
        Console.WriteLine($"tightest radius {HeldKeyBend.TightestRadius(path):0.0} m, widest drift {path.Max(s => MathF.Abs(s.DriftDegrees)):0.0}°, " +
            $"speed {path[0].SpeedKmh:0} -> {path[^1].SpeedKmh:0} km/h");
    }

    public static void Run()
    {
        foreach (var e in HandlingSheet.All)
        {
            var band = e.Class.InGame;
            string verdict = e.Misses.Count == 0 ? "in band" : "OUT: " + string.Join("; ", e.Misses);
            Console.WriteLine($"{e.Name,-15} {e.Figures}   [{band.Class}: 0-100 {band.ZeroToHundredSeconds} s, 100-0 {band.HundredToZeroMetres} m, " +
                $"grip {band.LateralGripG} g, circle {band.TurningCircleMetres} m]  {verdict}");
        }
    }
}
