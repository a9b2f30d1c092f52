/*
 * Brings cars to a standstill in a played race and checks where, when and how often they are put
 * back on the track. The played tests open a chapter and level, press start, then cut a car's
 * controls or hold the handbrake and step the world until the reset shows. For the player's car
 * they read the shared CheckPointManager.instance: temp holds the reset point in force and Resets
 * counts the resets made. A computer car carries its own point in temp5. The choice of point is
 * also checked directly on ResetLedger, with the time passed in by hand.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Racing;

/// <summary>Cars that come to a stop are put back on the last reset point they passed.</summary>
public sealed class RaceResetTests
{
    [Fact]
    public void A_stuck_computer_car_goes_back_to_its_last_reset_point_and_passes_through_cars_for_a_while()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 2);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        play.RunFor(6);
        var rival = play.Rivals[0];
        var ai = rival.Get<AiCar>()!;
        // Six seconds of racing must have taken the rival past a reset point; without one the
        // position checks below would have nothing to compare with.
        Assert.NotNull(ai.temp5);
        Assert.Equal(RaceLayers.Ai, rival.Layer);

        // Taking control away leaves the car to come to a stop, and its move to the ResetAi layer
        // within three seconds is the sign that the reset has happened.
        rival.Get<CarController>()!.ControlEnabled = false;
        Assert.True(play.Until(() => rival.Layer == RaceLayers.ResetAi, 3));
        play.RunFor(0.1);
        // Only X and Z are compared, each within half a metre, so the height at which the car
        // rests on its wheels doesn't matter.
        Assert.Equal(ai.temp5!.Position.X, rival.Transform.Position.X, 0.5f);
        Assert.Equal(ai.temp5.Position.Z, rival.Transform.Position.Z, 0.5f);
        rival.Get<CarController>()!.ControlEnabled = true;
        // With control back, the car must return to the ordinary Ai layer within six seconds,
        // which ends the time in which it passes through other cars.
        Assert.True(play.Until(() => rival.Layer == RaceLayers.Ai, 6));
    }

    [Fact]
    public void The_players_car_brought_to_a_stop_is_put_back_on_its_last_reset_point()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 1);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        play.RunFor(5);
        var checkpoints = CheckPointManager.instance!;
        Assert.NotNull(checkpoints.temp);
        play.Car.InputSource = new ScriptedDriver { Input = new CarInput(0f, 1f, 0f, Handbrake: 1f) };
        // The reset holds the car by making its body kinematic, so that flag tells the test the
        // car has been caught and put back.
        Assert.True(play.Until(() => play.Car.Body!.IsKinematic, 5));
        play.World.Step(RacePlaythrough.Frame);
        Assert.Equal(checkpoints.temp!.Position.X, play.Car.Transform.Position.X, 0.5f);
        Assert.Equal(checkpoints.temp.Position.Z, play.Car.Transform.Position.Z, 0.5f);
        // The hold ends in two stages: the body is released within a second while isStart is still
        // false, and only then, within three more seconds, do isStart and isReset both come back.
        Assert.True(play.Until(() => !play.Car.Body!.IsKinematic, 1));
        Assert.False(checkpoints.isStart);
        Assert.True(play.Until(() => checkpoints.isStart && checkpoints.isReset, 3));
    }

    /// <summary>Seconds the loop's driver may take from a standing start at one reset point to the next one.</summary>
    const double ToNextPoint = 20;
    /// <summary>
    /// Degrees between the car's heading and that of the nearest waypoint, as HeadingGap measures
    /// them.
    /// </summary>
    const float HeadingTolerance = 20f;
    /// <summary>From a standstill on full throttle without steering, the car covers this much road in this long.</summary>
    const double StraightAwaySeconds = 2.5;
    /// <summary>
    /// Metres in a straight line from the reset point. Over 2.5 seconds that is an average of 8
    /// m/s, which a car that turns in circles or stops at a wall doesn't reach.
    /// </summary>
    const float StraightAwayMetres = 20f;

    public static TheoryData<int> Chapters() => [.. Enumerable.Range(0, RaceSelection.Chapters)];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_reset_point_faces_along_the_route_and_the_car_drives_on_from_it_without_another_reset(int chapter)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, 0);
        // Without rivals on the road, nothing but the route itself can stop or push the car during
        // the lap.
        foreach (var rival in play.Rivals) rival.SetActive(false);
        // The drive goes all the way round, so the level's finish line must not end it.
        play.Race.Levels[0].Find(RaceLevelLayouts.FinishLineName)!.SetActive(false);
        play.PressStart();
        var checkpoints = CheckPointManager.instance!;
        Assert.True(play.Until(() => checkpoints.isStart, 3));
        var line = play.Look.Circuit.Waypoints();
        var points = play.Race.ResetPoints;
        Assert.NotEmpty(points);
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            // The nearest waypoint stands for the route at this point: its position shows that the
            // point lies on the road, its heading which way the car should face.
            var nearest = line.MinBy(w => Vector3.Distance(w.Position, point.Position));
            Assert.InRange(Vector3.Distance(nearest.Position with { Y = 0f }, point.Position with { Y = 0f }), 0f, RaceCircuit.RoadWidth / 2f);

            // Brought to a stop just past the point, the car is put back on it by the race's own reset.
            play.Car.InputSource = new ScriptedDriver { Input = new CarInput(0f, 1f, 0f, Handbrake: 1f) };
            // Freeze sets the car on the point and Release lets it go again, so each round starts
            // from a known place wherever the last one ended.
            TrackReset.Freeze(play.Car.Object, point);
            TrackReset.Release(play.Car.Object);
            // The car was placed here, not driven past the point, so the point to go back to is
            // set by hand.
            checkpoints.temp = point;
            int before = checkpoints.Resets;
            // Both halves are needed: the higher count shows that a new reset was made, and the
            // released body that its hold is over before the heading is read and the throttle is
            // applied.
            Assert.True(play.Until(() => checkpoints.Resets > before && !play.Car.Body!.IsKinematic, 5), $"{point.Object.Name}: no reset");
            Assert.InRange(HeadingGap(play.Car.Transform, nearest.Heading), 0f, HeadingTolerance);

            // A new player holding nothing but the race's own throttle gets going straight down the road, not into a wall.
            play.Car.InputSource = new ScriptedDriver { Input = new CarInput(1f, 0f, 0f) };
            int held = checkpoints.Resets;
            play.RunFor(StraightAwaySeconds);
            Assert.True(checkpoints.Resets == held, $"{point.Object.Name}: reset again going straight ahead");
            Assert.InRange(Vector3.Distance(play.Car.Transform.Position, point.Position), StraightAwayMetres, float.MaxValue);

            // The driver component is added in the first round and found again in later ones, so
            // the car never carries two.
            var driver = play.Car.Object.Get<CarAI>() ?? play.Car.Object.Add<CarAI>();
            driver.Path = new WaypointPath([.. line.Select(w => w.Position)], closed: true);
            driver.Skill = RaceLine.LineSkill;
            play.Car.InputSource = driver;
            // The index wraps round: with four points, the one after index 3 is index 0, which
            // closes the loop.
            var next = points[(i + 1) % points.Count];
            // The count is read again here so that the drive to the next point is judged alone;
            // arriving there by way of a reset fails the test.
            int resets = checkpoints.Resets;
            Assert.True(play.Until(() => checkpoints.temp == next, ToNextPoint), $"{point.Object.Name}: never reached {next.Object.Name}");
            Assert.Equal(resets, checkpoints.Resets);
        }
    }

    [Fact]
    public void A_car_held_at_a_standstill_is_never_put_back_on_the_same_point_twice_within_ten_seconds()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 2);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        play.RunFor(6);
        var checkpoints = CheckPointManager.instance!;
        var passed = checkpoints.temp!;
        play.Car.InputSource = new ScriptedDriver { Input = new CarInput(0f, 1f, 0f, Handbrake: 1f) };
        var places = new List<(double At, System.Numerics.Vector3 Where)>();
        int resets = checkpoints.Resets;
        // The result of Until is dropped on purpose, as the count of places below fails if twenty
        // seconds pass with fewer than three resets.
        play.Until(() =>
        {
            if (checkpoints.Resets > resets && play.Car.Body!.IsKinematic)
            {
                // Raising the remembered count makes each reset go into the list once, although
                // the body stays kinematic for several frames.
                resets = checkpoints.Resets;
                places.Add((play.World.Time.Now, play.Car.Transform.Position));
            }
            return places.Count >= 3;
        }, 20);
        Assert.Equal(3, places.Count);
        // The first reset uses the point last passed; only the repeats have to move elsewhere.
        Assert.Equal(passed.Position.X, places[0].Where.X, 0.5f);
        // Every pair is compared, not just neighbours, so going back and forth between two points
        // within the time is caught too. Pairs further apart in time may share a place.
        for (int i = 0; i < places.Count; i++)
            for (int j = i + 1; j < places.Count; j++)
                if (places[j].At - places[i].At < ResetLedger.RepeatSeconds)
                    Assert.True(System.Numerics.Vector3.Distance(places[i].Where, places[j].Where) > 1f, "the same point twice within ten seconds");
    }

    [Fact]
    public void A_car_stuck_again_at_the_same_point_within_ten_seconds_goes_back_to_the_point_before_it()
    {
        var scene = new World().Scenes.Active;
        var route = Enumerable.Range(0, 3).Select(i => scene.CreateObject($"Reset {i}").Transform).ToList();
        var ledger = new ResetLedger();
        // At 20 point 1 is free and is chosen. At 24 it was used four seconds ago, so point 0
        // before it is taken. At 28 both are too recent, and stepping back from 0 wraps round to
        // point 2. Just after the repeat time counted from 20, point 1 is free again.
        Assert.Same(route[1], ledger.Choose(route[1], route, now: 20));
        Assert.Same(route[0], ledger.Choose(route[1], route, now: 24));
        Assert.Same(route[2], ledger.Choose(route[1], route, now: 28));
        Assert.Same(route[1], ledger.Choose(route[1], route, now: 20 + ResetLedger.RepeatSeconds + 0.1));
        // A car that has passed no point yet gets none, even though the route has points.
        Assert.Null(ledger.Choose(null, route, now: 40));
    }

    static float HeadingGap(Transform car, float routeHeading)
    {
        // The heading is the angle from +Z towards +X in degrees, between -180 and 180, while the
        // route's heading may be counted differently. The remainder and the fold at 180 give the
        // shorter way round: a car at -170 on a route of 170 differs by 340, which becomes 20.
        var forward = Vector3.Transform(Vector3.UnitZ, car.Rotation);
        float heading = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        float gap = MathF.Abs(heading - routeHeading) % 360f;
        return gap > 180f ? 360f - gap : gap;
    }
}
