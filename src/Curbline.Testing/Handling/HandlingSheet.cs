using Curbline.Game.Scenes.Racing;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Testing.Handling;

/// <summary>One vehicle of the game on the road test: its numbers, the class it is held to and what it measured.</summary>
public sealed record HandlingEntry(string Name, bool IsRacingCar, CarSpec Spec, HandlingBand Class, HandlingFigures Figures)
{
    public IReadOnlyList<string> Misses => Class.InGame.Misses(Figures, Spec.MaxSpeedKmh);
}

/// <summary>Every garage vehicle and racing car measured once per process: what the bench prints and the tests hold to bands.</summary>
public static class HandlingSheet
{
    static readonly Lazy<IReadOnlyList<HandlingEntry>> measured = new(Measure);

    public static IReadOnlyList<HandlingEntry> All => measured.Value;

    public static HandlingEntry Of(string name) => All.Single(e => e.Name == name);

    /// <summary>The class each garage vehicle is drawn from, by name.</summary>
    static readonly IReadOnlyDictionary<string, HandlingBand> GarageClasses = new Dictionary<string, HandlingBand>
    {
        ["City Hatch"] = HandlingClasses.SmallHatchback,
        ["Family Sedan"] = HandlingClasses.FamilyCar,
        ["Sprint GT"] = HandlingClasses.SportsCoupe,
        ["Trail SUV"] = HandlingClasses.Suv,
        ["Work Pickup"] = HandlingClasses.Pickup,
        ["Country Estate"] = HandlingClasses.FamilyCar,
        ["City Taxi"] = HandlingClasses.FamilyCar,
        ["Cargo Van"] = HandlingClasses.Van,
    };

    static IReadOnlyList<HandlingEntry> Measure()
    {
        var garage = DrivingVehicle.Garage.Select(v => (v.Name, Racing: false, v.Spec, Band: GarageClasses[v.Name]));
        var racing = RacingCar.Roster.Concat(RacingCar.Rivals).Select(c => (c.Name, Racing: true, c.Spec, Band: HandlingClasses.TrackCar));
        var cars = garage.Concat(racing).ToArray();
        var figures = new HandlingFigures[cars.Length];
        // Each run has a world of its own, so the vehicles are measured side by side.
        Parallel.For(0, cars.Length, i => figures[i] = HandlingRun.Measure(cars[i].Spec));
        return [.. cars.Select((c, i) => new HandlingEntry(c.Name, c.Racing, c.Spec, c.Band, figures[i]))];
    }
}
