/*
 * Puts computer-driven cars on the test track and checks lapping, waiting, recovery and stopping.
 * Loop lays out the waypoints and Racer builds a car that follows them; the open-path test builds
 * its own car on a straight path. The tests step the world and read the AI's progress, with a
 * limit in world time so that a stuck driver cannot run for ever.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Physics;
using Curbline.Packages.Vehicles;

namespace Curbline.Packages.Tests.Vehicles;

/// <summary>Computer drivers on a loop of waypoints laid on the flat test track.</summary>
public class CarAITests
{
    /// <summary>A 140 × 80 m loop with rounded corners of 20 m radius, waypoints every 10–16 m, run anticlockwise from the origin.</summary>
    static List<Vector3> Loop()
    {
        var points = new List<Vector3>();
        // Leaves out the end point, as i / steps stops short of 1: three steps over 40 m give 0,
        // 13.3 and 26.7. The corner that follows adds it, so no waypoint is doubled.
        void Straight(Vector3 from, Vector3 to, int steps)
        {
            for (int i = 0; i < steps; i++) points.Add(Vector3.Lerp(from, to, i / (float)steps));
        }
        void Corner(Vector3 centre, float startDegrees)
        {
            for (int i = 0; i < 4; i++)
            {
                // Angles run from +X towards +Z. The first corner starts at 0°, which is (0, 0,
                // 40), and stops at 67.5°, leaving its 90° point to the next straight.
                float a = (startDegrees + i * 22.5f) * MathF.PI / 180f;
                points.Add(centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 20f);
            }
        }
        Straight(new(0, 0, 0), new(0, 0, 40), 3);
        Corner(new(-20, 0, 40), 0f);
        Straight(new(-20, 0, 60), new(-120, 0, 60), 7);
        Corner(new(-120, 0, 40), 90f);
        Straight(new(-140, 0, 40), new(-140, 0, 0), 3);
        Corner(new(-120, 0, 0), 180f);
        Straight(new(-120, 0, -20), new(-20, 0, -20), 7);
        // Stops short of 360°, which would be the origin again; the closed path joins the two.
        Corner(new(-20, 0, 0), 270f);
        return points;
    }

    static (TestDrive drive, CarAI ai) Racer(float skill = 0.85f)
    {
        var drive = new TestDrive();
        drive.Car.InputSource = null;
        var ai = drive.Car.Object.Add<CarAI>(a => { a.Path = new WaypointPath(Loop(), closed: true); a.Skill = skill; });
        return (drive, ai);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void Completes_a_closed_loop_without_leaving_the_line_or_getting_stuck(float skill)
    {
        var (drive, ai) = Racer(skill);
        float worstMiss = 0f;
        var path = ai.Path!;
        // The loop is about 400 m round, so finishing within 80 s needs an average of 5 m/s.
        while (ai.Laps < 1 && drive.World.Time.Now < 80)
        {
            drive.World.Step(1f / 60f);
            worstMiss = MathF.Max(worstMiss, Vector3.Distance(drive.Position with { Y = 0 }, path.PointAt(path.Project(drive.Position, ai.Progress))));
            Assert.False(ai.IsRecovering);
        }
        Assert.Equal(1, ai.Laps);
        Assert.True(worstMiss < 4f, $"strayed {worstMiss:0.0} m from the line");
        Assert.True(drive.Tilt < 10f);
    }

    [Fact]
    public void A_more_skilled_driver_laps_faster()
    {
        float LapTime(float skill)
        {
            var (drive, ai) = Racer(skill);
            while (ai.Laps < 1 && drive.World.Time.Now < 80) drive.World.Step(1f / 60f);
            return (float)drive.World.Time.Now;
        }
        Assert.True(LapTime(1f) < LapTime(0.6f) - 2f);
    }

    [Fact]
    public void With_control_disabled_it_waits_on_the_grid_then_drives_when_enabled()
    {
        var (drive, ai) = Racer();
        drive.Car.ControlEnabled = false;
        drive.Seconds(5f);
        Assert.True((drive.Position with { Y = 0 }).Length() < 0.05f);
        drive.Car.ControlEnabled = true;
        drive.Seconds(3f);
        Assert.True(ai.Progress > 10f);
    }

    [Fact]
    public void Blocked_by_a_wall_it_backs_off_and_steers_round()
    {
        var (drive, ai) = Racer();
        // Stands across the first straight, from z = 11.5 to 12.5 and 1.5 m to either side, so 20
        // m of progress means the car got past.
        drive.World.Scenes.Active.CreateObject("Wall").At(0f, 1f, 12f).With<BoxCollider>(b => b.Size = new Vector3(3f, 2f, 1f));
        bool recovered = false;
        while (drive.World.Time.Now < 25 && ai.Progress < 20f)
        {
            drive.World.Step(1f / 60f);
            // Latched, because the recovery may be over before the loop ends.
            recovered |= ai.IsRecovering;
        }
        Assert.True(recovered);
        Assert.True(ai.Progress >= 20f, $"still at {ai.Progress:0.0} m");
    }

    [Fact]
    public void On_an_open_path_it_stops_at_the_end()
    {
        var drive = new TestDrive();
        drive.Car.InputSource = null;
        var ai = drive.Car.Object.Add<CarAI>(a => a.Path = new WaypointPath([new(0, 0, 0), new(0, 0, 40), new(0, 0, 80)], closed: false));
        drive.Seconds(15f);
        Assert.True(ai.ReachedEnd);
        Assert.InRange(drive.Position.Z, 70f, 90f);
        Assert.True(drive.Car.CurrentSpeed < 2f);
    }
}
