/*
 * Checks a waypoint path as a line measured by distance from its first point: looking up
 * positions, projecting a point back to a distance, and planning speed for corners and ends. Most
 * cases use a square with sides of 100, so expected distances can be read off by hand. Closed
 * paths add a last leg back to the start, and open ones stop at the final waypoint.
 */
using System.Numerics;
using Curbline.Packages.Vehicles;

namespace Curbline.Packages.Tests.Vehicles;

public class WaypointPathTests
{
    static readonly Vector3[] Square = [new(0, 0, 0), new(0, 0, 100), new(100, 0, 100), new(100, 0, 0)];

    [Fact]
    public void A_closed_loop_wraps_and_an_open_path_clamps()
    {
        var loop = new WaypointPath(Square, closed: true);
        var open = new WaypointPath(Square, closed: false);
        Assert.Equal(400f, loop.Length);
        Assert.Equal(300f, open.Length);
        AssertNear(new Vector3(0, 0, 50), loop.PointAt(450f));
        // Minus 50 wraps to 350, halfway along the closing leg from (100, 0, 0) back to the start.
        AssertNear(new Vector3(50, 0, 0), loop.PointAt(-50f));
        AssertNear(new Vector3(100, 0, 0), open.PointAt(999f));
        AssertNear(Vector3.UnitZ, loop.DirectionAt(10f));
    }

    [Fact]
    public void Projection_finds_the_nearest_stretch_and_keeps_near_a_hint()
    {
        var loop = new WaypointPath(Square, closed: true);
        Assert.Equal(130f, loop.Project(new Vector3(30, 5, 103)), 3);
        // At the start corner the last leg is as near as the first; the hint picks the one being driven.
        Assert.Equal(395f, loop.Project(new Vector3(5, 0, -1), near: 380f), 3);
        // The gap is signed and takes the shorter way round: from 5 to 395 is 390 forwards but
        // only 10 back.
        Assert.Equal(-10f, loop.Gap(5f, 395f), 3);
    }

    [Fact]
    public void Corners_are_slower_than_straights_and_the_plan_brakes_ahead_of_them()
    {
        var loop = new WaypointPath([new(0, 0, 0), new(0, 0, 50), new(0, 0, 100), new(50, 0, 100), new(50, 0, 0)], closed: true);
        // Waypoint 1 lies on a straight line between its neighbours, so it sets no limit; waypoint
        // 2 is a right-angle turn.
        Assert.Equal(float.MaxValue, loop.CornerSpeedAt(1));
        float corner = loop.CornerSpeedAt(2);
        Assert.InRange(corner, 10f, 30f);
        float far = loop.PlannedSpeed(10f, lookAhead: 80f, braking: 6f);
        // From 80 the corner at 100 is only 20 away and holds the speed down, while a look-ahead
        // of 80 from 10 ends at 90, short of it.
        float near = loop.PlannedSpeed(80f, lookAhead: 80f, braking: 6f);
        Assert.True(far > near && near > corner);
        Assert.Equal(corner, loop.PlannedSpeed(100f, 200f, 6f), 2);
    }

    [Fact]
    public void An_open_path_plans_to_stop_at_its_end()
    {
        var open = new WaypointPath([new(0, 0, 0), new(0, 0, 100)], closed: false);
        Assert.Equal(0f, open.PlannedSpeed(100f, 50f, 6f), 3);
        // With 30 left, braking at 6 allows v = sqrt(2 * 6 * 30) ≈ 18.97, the speed that just
        // reaches zero at the end.
        Assert.Equal(MathF.Sqrt(2f * 6f * 30f), open.PlannedSpeed(70f, 50f, 6f), 3);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
