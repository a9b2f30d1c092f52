/*
 * Reads measured figures from HandlingSheet and checks them in two ways: each vehicle against the
 * band of its class, and vehicles against one another. A lower time or distance is better, a
 * higher grip is better. All tests draw on the same sheet, so they compare figures from the same
 * runs.
 */
using Curbline.Game.Scenes.Racing;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Testing.Handling;

namespace Curbline.Game.Tests.Handling;

/// <summary>
/// Every vehicle road-tested headless on the proving ground (simulated time, measured once per run) lands in the band
/// of its class, and the classes keep their real order.
/// </summary>
public class HandlingBandTests
{
    /// <summary>
    /// The name is both the test case and the key the sheet is asked with, so garage, player and
    /// rival cars go through one test.
    /// </summary>
    public static TheoryData<string> Vehicles() =>
        [.. DrivingVehicle.Garage.Select(v => v.Name), .. RacingCar.Roster.Select(c => c.Name), .. RacingCar.Rivals.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Each_vehicle_measures_inside_the_band_of_its_class(string name)
    {
        var entry = HandlingSheet.Of(name);
        Assert.True(entry.Misses.Count == 0, $"{name} ({entry.Class.Class}): {entry.Figures}; {string.Join("; ", entry.Misses)}");
    }

    [Fact]
    public void The_van_is_the_slowest_to_100_and_every_racing_car_beats_every_garage_vehicle()
    {
        var garage = HandlingSheet.All.Where(e => !e.IsRacingCar).ToArray();
        var racing = HandlingSheet.All.Where(e => e.IsRacingCar).ToArray();
        Assert.Equal("Cargo Van", garage.MaxBy(e => e.Figures.ZeroToHundredSeconds)!.Name);
        // Comparing the slowest racing car with the quickest garage vehicle covers every pair at
        // once; the next line does the same for braking.
        Assert.True(racing.Max(e => e.Figures.ZeroToHundredSeconds) < garage.Min(e => e.Figures.ZeroToHundredSeconds));
        Assert.True(racing.Max(e => e.Figures.HundredToZeroMetres) < garage.Min(e => e.Figures.HundredToZeroMetres));
    }

    [Fact]
    public void A_heavier_garage_vehicle_never_stops_shorter_than_a_lighter_one()
    {
        // Once sorted by mass, checking neighbours is enough: if each stops no shorter than the
        // one before, none stops shorter than any lighter one. Equal distances pass.
        var byWeight = HandlingSheet.All.Where(e => !e.IsRacingCar).OrderBy(e => e.Spec.Mass).ToArray();
        for (int i = 1; i < byWeight.Length; i++)
            Assert.True(byWeight[i].Figures.HundredToZeroMetres >= byWeight[i - 1].Figures.HundredToZeroMetres,
                $"{byWeight[i].Name} ({byWeight[i].Spec.Mass} kg) stops in {byWeight[i].Figures.HundredToZeroMetres:0.0} m, " +
                $"{byWeight[i - 1].Name} ({byWeight[i - 1].Spec.Mass} kg) in {byWeight[i - 1].Figures.HundredToZeroMetres:0.0} m");
    }

    [Fact]
    public void The_player_racing_cars_grow_quicker_and_stickier_along_the_roster()
    {
        var roster = RacingCar.Roster.Select(c => HandlingSheet.Of(c.Name).Figures).ToArray();
        for (int i = 1; i < roster.Length; i++)
        {
            // Times may tie from one car to the next, but grip must strictly rise.
            Assert.True(roster[i].ZeroToHundredSeconds <= roster[i - 1].ZeroToHundredSeconds);
            Assert.True(roster[i].LateralGripG > roster[i - 1].LateralGripG);
        }
    }
}
