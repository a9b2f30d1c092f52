/*
 * Checks the parking levels as plain data, without loading a scene. One test looks at how the
 * difficulty runs from the first level to the last, the other at each level's spot and route.
 * DistanceToSegment supplies the clearance between a route leg and a car or obstacle.
 */
using System.Numerics;
using Curbline.Game.Scenes.Parking;

namespace Curbline.Game.Tests.Scenes.Parking;

public sealed class ParkingLevelDataTests
{
    /// <summary>
    /// Passes indices instead of levels, so a level added to the list is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Levels => new(Enumerable.Range(0, ParkingLevels.All.Count));

    [Fact]
    public void The_levels_run_from_an_open_bay_to_tight_reverse_spots_between_cars()
    {
        var all = ParkingLevels.All;
        Assert.True(all.Count >= 15);
        Assert.Empty(all[0].Pieces.OfType<ParkedIn>());
        Assert.False(all[0].Spot.Reverse);
        Assert.Contains(all, l => l.Spot.Reverse);
        var last = all[^1];
        Assert.True(last.Spot.Reverse);
        Assert.Equal(ParkingLotLayout.TightWidth, last.Spot.Bay.Width);
        // Only cars in the spot's own row count, as an index one higher or lower means next door
        // only within a row.
        var neighbours = last.Pieces.OfType<ParkedIn>().Where(p => p.Bay.Row == last.Spot.Bay.Row).Select(p => p.Bay.Index).ToList();
        Assert.Contains(last.Spot.Bay.Index - 1, neighbours);
        Assert.Contains(last.Spot.Bay.Index + 1, neighbours);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_spot_is_free_and_each_route_stays_inside_the_lot_clear_of_cars_and_obstacles(int index)
    {
        var level = ParkingLevels.All[index];
        var parked = level.Pieces.OfType<ParkedIn>().Select(p => p.Bay).Concat(ParkingLevelTemplate.FillerBays(level)).ToList();
        Assert.DoesNotContain(level.Spot.Bay, parked);
        // Equal counts mean that no bay is filled twice, by a placed car and a filler for
        // instance.
        Assert.Equal(parked.Count, parked.Distinct().Count());

        // The flat points keep the world's Z in Y, which is why Y is compared with South and North
        // below.
        var route = new List<Vector2> { new(level.Start.X, level.Start.Z) };
        route.AddRange(level.Guides.Select(g => new Vector2(g.X, g.Z)));
        foreach (var p in route)
            Assert.True(p.X is > ParkingLotLayout.West + 1.5f and < ParkingLotLayout.East - 1.5f && p.Y is > ParkingLotLayout.South + 1.5f and < ParkingLotLayout.North - 1.5f,
                $"{level.Name}: {p} is too near the lot's edge");

        // Up to the last guide the car drives along aisles: its centre keeps clear of parked cars and obstacles.
        var cars = parked.Select(b => new Vector2(b.Centre.X, b.Centre.Z));
        var obstacles = level.Pieces.OfType<ConeAt>().Select(c => new Vector2(c.X, c.Z))
            .Concat(level.Pieces.OfType<BarrierAt>().Select(b => new Vector2(b.X, b.Z)));
        // The legs end at the last guide; the move into the bay is left out, since it may pass
        // close between parked cars.
        for (int i = 0; i + 1 < route.Count; i++)
        {
            foreach (var car in cars)
                Assert.True(DistanceToSegment(car, route[i], route[i + 1]) > 2.5f, $"{level.Name}: leg {i} passes a parked car at {car}");
            foreach (var obstacle in obstacles)
                Assert.True(DistanceToSegment(obstacle, route[i], route[i + 1]) > 1.3f, $"{level.Name}: leg {i} runs into an obstacle at {obstacle}");
        }
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the leg: for p (5, 4) and a leg from (0, 0) to (2,
        // 0), t is 2.5, held to 1, and the distance is 5. A leg of almost no length uses its
        // start, which avoids dividing by zero.
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
