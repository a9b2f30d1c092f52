using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Game.Driving;

namespace Curbline.Game.Scenes.Parking;

/// <summary>
/// Turns a level's pieces into its layout template: "VehiclePos", the route's guidance points ending at the spot,
/// the spot, the level's parked cars and obstacles, and cars filling the rest of the lot away from the spot.
/// </summary>
public static class ParkingLevelTemplate
{
    public const string RouteName = "Route";
    public const string ParkedCarsName = "Parked cars";
    public const float GuideHeight = 0.12f;
    public const float CatchRadius = 3f;
    /// <summary>Bays this close to the spot (in bays along its row) are left to the level's own cars.</summary>
    const int ClearBays = 2;
    // Metres round the start without filler cars: the start shot stands up to about 10 m behind and beside the car.
    const float StartClearance = 12f;

    public static List<Template> All() => ParkingLevels.All.Select((level, i) => For(level, i)).ToList();

    public static Template For(ParkingLevel level, int index) => new($"Parking level {index + 1}", root => Build(root, level));

    static void Build(SceneObject root, ParkingLevel level)
    {
        var specs = root.Add<ParkingLevelSpecs>();
        var start = level.Start;
        root.AddChild(LevelParts.VehiclePos).At(start.X, 0f, start.Z).Turned(0f, start.Heading, 0f);
        AddRoute(root, level, specs);
        ParkingSpotBuilder.Build(root, level.Spot);

        var cars = root.AddChild(ParkedCarsName);
        int look = 0;
        foreach (var parked in level.Pieces.OfType<ParkedIn>()) ParkedCars.Park(cars, parked.Bay, parked.Reversed, look++);
        foreach (var bay in FillerBays(level)) ParkedCars.Park(cars, bay, reversed: bay.Index % 4 == 1, look++);

        var obstacles = root.AddChild("Obstacles");
        foreach (var piece in level.Pieces)
        {
            if (piece is ConeAt cone) LevelObstacles.Cone(obstacles, cone);
            else if (piece is BarrierAt barrier) LevelObstacles.Barrier(obstacles, barrier);
        }
    }

    static void AddRoute(SceneObject root, ParkingLevel level, ParkingLevelSpecs specs)
    {
        var route = root.AddChild(RouteName);
        var spotCentre = level.Spot.Bay.Centre;
        var points = level.Guides.Select(g => (g.X, g.Z)).Append((spotCentre.X, spotCentre.Z)).ToList();
        for (int i = 0; i < points.Count; i++)
        {
            int index = i;
            var point = route.AddChild($"Guide {i}").At(points[i].X, GuideHeight, points[i].Z).With<GuidanceArrowState>(g =>
            {
                g.myIndex = index;
                g.catchRadius = CatchRadius;
                g.isLastPoint = index == points.Count - 1;
            });
            specs.guidingArrowTargets.Add(point.Transform);
        }
    }

    /// <summary>
    /// Every third bay or so of the lot holds a car, so the lot looks in use; the spot's neighbourhood, the level's
    /// own cars and the parallel bays stay as the level lays them out, and the bays round the start stay empty, since
    /// the start camera stands there.
    /// </summary>
    public static IEnumerable<Bay> FillerBays(ParkingLevel level)
    {
        var spot = level.Spot.Bay;
        var start = new Vector3(level.Start.X, 0f, level.Start.Z);
        var taken = level.Pieces.OfType<ParkedIn>().Select(p => p.Bay).ToHashSet();
        foreach (var row in ParkingLotLayout.Rows)
        {
            if (row == ParkingLotLayout.P) continue;
            foreach (var bay in row.Bays)
            {
                if (taken.Contains(bay) || (bay.Row == spot.Row && Math.Abs(bay.Index - spot.Index) <= ClearBays)) continue;
                if (Vector3.Distance(bay.Centre with { Y = 0f }, start) < StartClearance) continue;
                if ((bay.Index * 7 + row.Name[0]) % 3 == 0) yield return bay;
            }
        }
    }
}
