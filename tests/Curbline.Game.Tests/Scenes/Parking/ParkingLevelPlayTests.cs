/*
 * Plays parking levels in the running game and checks what finishes a level, what only warns, and
 * what the player earns. Each test builds its own ParkingRun, which writes the stored counter and
 * cash before opening the level, then brings the car in with scripted pedals or a teleport. Game
 * time has to pass before a result is read, because the spot and the guide line react while the
 * world steps. Outcomes are then read from the manager, the spot and the statically reached
 * ProgressStore.
 */
using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Parking;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Scenes.Parking;

/// <summary>Counts how often its object is shown, so a test can see a warning box appear.</summary>
sealed class ShowCounter : Behaviour
{
    public int Shown { get; private set; }
    /// <summary>
    /// Counts enables, not frames, so a box that stays up adds one. The tests expect exactly 1
    /// after the first warning, which relies on the box being hidden when the counter is added.
    /// </summary>
    protected override void OnEnabled() => Shown++;
}

public sealed class ParkingLevelPlayTests
{
    /// <summary>
    /// With nothing stored, finishing level 0 raises the counter to 1. With 2 stored, level 0 is a
    /// replay: the counter stays at 2, while the coins are still paid, 100 + 550 = 650.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 100, 2)]
    public void Driving_into_the_open_bay_completes_with_550_coins_and_raises_the_counter_only_from_the_furthest_level(int stored, int cash, int expected)
    {
        using var run = new ParkingRun(level: 0, storedCounter: stored, cash: cash);
        var spot = run.Data.Spot.Bay.Centre;
        Assert.True(run.Drive(ScriptedDriver.Creep, () => run.Manager.levelFinished, 25f, aim: spot), "the car should reach the spot");

        Assert.Contains("Collided with parking point", run.Log.Lines);
        Assert.Equal(cash + 550, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(expected, ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.Parking)));
        // Height is dropped from both points, so the distance measures only how far the car is off
        // centre on the ground.
        var flat = run.Vehicle.Transform.Position with { Y = 0f };
        Assert.True(Vector3.Distance(flat, spot with { Y = 0f }) <= VehicleCollisionParking.ArrivalDistance + 0.05f, $"the glide should end on the spot's centre, not {flat}");
        Assert.False(run.Car.EngineRunning);
        // The arrival glide makes the body kinematic, so this checks that physics has control of
        // the car again once the level is finished.
        Assert.False(run.Car.Body!.IsKinematic);
        Assert.All(run.Spot.objectsToHideOnParking, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void Reversing_straight_back_into_the_second_level_s_bay_completes_it_with_600_coins()
    {
        using var run = new ParkingRun(level: 1, storedCounter: 1);
        Assert.True(run.Drive(ScriptedDriver.CreepBack, () => run.Manager.levelFinished, 25f, aim: run.Data.Spot.Bay.Centre), "the car should back into the spot");
        // The reward grows by 50 with the level index: 550 + 50 * 1 = 600.
        Assert.Equal(600, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(2, ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.Parking)));
    }

    [Fact]
    public void A_reverse_spot_entered_nose_first_warns_once_turns_red_and_parks_once_the_car_is_turned_round()
    {
        using var run = new ParkingRun(level: 1);
        var warning = run.Manager.parkingDirectionWarning!;
        var counter = warning.Add<ShowCounter>();
        var bay = run.Data.Spot.Bay;
        // Heading 0 faces +Z, so a car placed 4 m on the -Z side of the open edge drives into the
        // bay nose first.
        run.Teleport(bay.OpenEdge - Vector3.UnitZ * 4f, heading: 0f);
        Assert.True(run.Drive(ScriptedDriver.Creep, () => run.Spot.showWarningOnceAtaTime, 10f), "driving nose-first into the spot should warn");
        // Full brake until the car is almost still. The result is not asserted, since stopping
        // only prepares the checks below.
        run.Drive(new CarInput(0f, 1f, 0f), () => run.Car.CurrentSpeed < 0.5f, 5f);
        run.Driver.Input = CarInput.None;
        // The car stands in the spot the wrong way round for a while, so a warning repeated on
        // later checks would push the counter past 1.
        run.Seconds(1.5f);

        Assert.Equal(1, counter.Shown);
        Assert.Equal(ParkingModeCollision.ReverseWarning, warning.Child(0).Child(0).Require<UIText>().Text);
        // Alpha is forced to 1 before comparing, so only the red, green and blue parts have to
        // match, whatever the outline's current transparency.
        Assert.All(OutlineColours(run), c => Assert.Equal(ParkingColours.OutlineRed, c with { A = 1f }));
        // The wrong heading must not end the check: the spot keeps looking, which is what lets the
        // turned car park below.
        Assert.True(run.Spot.startCheckingForCollision);
        Assert.False(run.Manager.levelFinished);

        // Turned round inside the volume, without leaving it, the car parks.
        var inside = run.Vehicle.Transform.Position;
        // Reuses the car's own position and changes only the heading, so finishing depends on the
        // turn and not on entering the spot again.
        run.Teleport(inside, heading: 180f);
        Assert.True(run.Until(() => run.Manager.levelFinished, 5f));
        Assert.Equal(1, counter.Shown);
        Assert.All(OutlineColours(run), c => Assert.Equal(ParkingColours.OutlineGreen, c with { A = 1f }));
    }

    [Fact]
    public void Leaving_the_spot_and_coming_back_the_wrong_way_warns_again()
    {
        using var run = new ParkingRun(level: 1);
        var counter = run.Manager.parkingDirectionWarning!.Add<ShowCounter>();
        var bay = run.Data.Spot.Bay;
        run.Teleport(bay.Centre, heading: 0f);
        run.Seconds(0.5f);
        // Moves the car 6 m outside the open edge. Leaving is what clears the warning flag and
        // turns the outline green, and without that reset the second entry would stay silent.
        run.Teleport(bay.OpenEdge - Vector3.UnitZ * 6f, heading: 0f);
        run.Seconds(0.5f);
        Assert.False(run.Spot.showWarningOnceAtaTime);
        Assert.All(OutlineColours(run), c => Assert.Equal(ParkingColours.OutlineGreen, c with { A = 1f }));
        run.Teleport(bay.Centre, heading: 0f);
        run.Seconds(0.5f);
        Assert.Equal(2, counter.Shown);
    }

    /// <summary>
    /// Both angles fall in the band where the car is too far off to park but not far enough round
    /// to be warned, so neither outcome may occur.
    /// </summary>
    [Theory]
    [InlineData(90f)]
    [InlineData(45f)]
    public void A_heading_between_10_and_125_degrees_leaves_the_spot_green_and_waiting(float offAxis)
    {
        using var run = new ParkingRun(level: 0);
        run.Teleport(run.Data.Spot.Bay.Centre, heading: offAxis);
        run.Seconds(1f);
        Assert.True(run.Spot.startCheckingForCollision);
        Assert.False(run.Spot.showWarningOnceAtaTime);
        Assert.False(run.Manager.levelFinished);
        Assert.All(OutlineColours(run), c => Assert.Equal(ParkingColours.OutlineGreen, c with { A = 1f }));
    }

    /// <summary>
    /// Built from the level list itself, so a level added to ParkingLevels.All is tested without
    /// touching this class.
    /// </summary>
    public static TheoryData<int> EveryLevel => new(Enumerable.Range(0, ParkingLevels.All.Count));

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_completes_once_the_car_stands_in_its_spot_pointing_the_required_way(int level)
    {
        // Storing the level's own index makes it the furthest one reached, so finishing it must
        // raise the counter by one.
        using var run = new ParkingRun(level, storedCounter: level);
        var spot = run.Data.Spot;
        run.Teleport(spot.Bay.Centre, ParkingSpotBuilder.RequiredHeading(spot));
        Assert.True(run.Until(() => run.Manager.levelFinished, 5f), $"{run.Data.Name} should complete");
        // For level index 3 this is 550 + 150 = 700; the run starts with no cash, so the total is
        // the reward alone.
        Assert.Equal(550 + 50 * level, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(level + 1, ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.Parking)));
        Assert.DoesNotContain(run.Log.Lines, l => l.Contains("does not exist"));
    }

    [Fact]
    public void The_guide_line_runs_from_the_car_along_the_route_blinks_and_shortens_as_points_are_passed()
    {
        using var run = new ParkingRun(level: 3);
        Assert.True(run.Manager.vKD_Cam!.ViewPoint.Child(2).ActiveSelf, "the view's parking extras show once the start flight lands");
        Assert.Contains(run.Manager.parkingFloor!.Require<MeshRenderer>().Materials[^1], run.Manager.floorMats);
        var line = run.Manager.guidingArrow!;
        var route = run.Manager.activeLevel!.Object.Require<ParkingLevelSpecs>().guidingArrowTargets;
        // One point for the car plus one for each target: a route of five targets gives six
        // points.
        Assert.Equal(route.Count + 1, line.PositionCount);
        Assert.True(Vector3.Distance(line.GetPosition(0), run.Vehicle.Find(VehicleParts.GuidingArrowStartPos)!.Transform.Position) < 0.01f);
        Assert.Equal(route[^1].Position, line.GetPosition(line.PositionCount - 1));

        var seen = new HashSet<Engine.Maths.Color>();
        // Steps frame by frame instead of calling Seconds, because the colour has to be sampled
        // after each frame to catch both halves of the blink.
        for (int i = 0; i < 120; i++) { run.World.Step(ParkingRun.Frame); seen.Add(line.Colour); }
        Assert.Contains(ParkingColours.GuideWhite, seen);
        Assert.Contains(ParkingColours.GuideGrey, seen);

        // Skipping the first point and reaching the second rebuilds the line from the second one's successors.
        var second = route[1].Position;
        run.Teleport(second with { Y = 0f }, heading: 0f);
        run.Seconds(0.6f);
        Assert.False(route[1].Object.ActiveSelf);
        // Only the target that was reached is switched off; the skipped one stays active although
        // the line no longer passes through it.
        Assert.True(route[0].Object.ActiveSelf);
        // The reached target and the one before it both drop out and the car's point is added:
        // with five targets, 5 - 2 + 1 = 4.
        Assert.Equal(route.Count - 2 + 1, line.PositionCount);
        Assert.Equal(route[2].Position, line.GetPosition(1));

        var last = route[^1].Position;
        run.Teleport(last with { Y = 0f } + new Vector3(0f, 0f, 2.5f), heading: 90f);
        run.Seconds(0.6f);
        // Beside the last target the line is down to its minimum, the car's point and that target,
        // so it still ends on the route's end.
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(last, line.GetPosition(1));
    }

    [Fact]
    public void Hitting_a_parked_car_sets_off_its_alarm_for_6_s_and_the_crash_sound_stops_45_s_after_the_last_contact()
    {
        using var run = new ParkingRun(level: 2);
        var parked = run.Manager.activeLevel!.Object.Find(ParkingLevelTemplate.ParkedCarsName)!.Children[0];
        Assert.Equal(GameTags.DummyCars, parked.Tag);
        var sfx = SoundsManager.instance!.sfxAS!;
        var parkedAt = parked.Transform.Position;
        // Heading 90 faces +X, so starting 4.5 m on the -X side points the car straight at the
        // parked one.
        run.Teleport(parked.Transform.Position - new Vector3(4.5f, 0f, 0f), heading: 90f);
        // The parked car gets its AudioSource only when it is hit, so the component's appearance
        // serves as the sign of contact.
        Assert.True(run.Drive(ScriptedDriver.Creep, () => parked.Get<AudioSource>() != null, 6f), "the car should bump the parked car");
        // Drive has just reset the pedals, so the brake is applied here to stop the car from
        // pushing on and renewing the contact.
        run.Driver.Input = new CarInput(0f, 1f, 0f);
        var alarm = parked.Require<AudioSource>();
        Assert.True(alarm.IsPlaying);
        Assert.NotNull(parked.Get<DummyCarCollisionSound>());
        Assert.True(sfx.IsPlaying);

        // Falls between the two limits: past 4.5 s for the crash sound, which is how the 45 in the
        // method name reads, and short of 6 s for the alarm. The next wait brings the total to 6.2
        // s, past both.
        run.Seconds(4.7f);
        Assert.False(sfx.IsPlaying);
        Assert.True(alarm.IsPlaying);
        run.Seconds(1.5f);
        Assert.False(alarm.IsPlaying);
        Assert.Equal(parkedAt, parked.Transform.Position);
        Assert.False(run.Manager.levelFinished);
    }

    /// <summary>
    /// Evaluated anew on each call, so a caller sees the colours of that moment and not those of an
    /// earlier check.
    /// </summary>
    static IEnumerable<Engine.Maths.Color> OutlineColours(ParkingRun run) =>
        run.Spot.outlineParent!.Object.Children.Select(s => s.Require<MeshRenderer>().Material!.Colour);
}
