using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>The race tutorial on a first level: its steps in order, answered by keys as by taps, and once per device.</summary>
public sealed class TutorialTests
{
    /// <summary>Race seconds the good line may take to reach a hint's place on the next straight.</summary>
    const double ToHint = 30;

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that a later press of the
    /// same key counts as a new one.
    /// </summary>
    static void Press(RacePlaythrough play, Key key)
    {
        play.World.Input.SetKey(key, true);
        play.World.Step(RacePlaythrough.Frame);
        play.World.Input.SetKey(key, false);
        play.World.Step(RacePlaythrough.Frame);
    }

    [Fact]
    public void Start_steer_right_steer_left_and_nitro_are_taught_in_turn_with_the_race_nearly_frozen_at_each_hint_and_then_never_again()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 0, tutorial: true);
        var tutorial = Tutorial.inst!;
        var (right, left, swipe) = (tutorial.PressRight!, tutorial.PressLeft!, tutorial.SwipeUp!);
        var race = play.Race;
        Assert.True(tutorial.PressStart!.ActiveSelf);
        Assert.True(race.StopNos);

        Press(play, Key.Enter);
        // A good driver keeps the car going, so no stuck-car reset stands in the way of the nitro at the end.
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        play.RunFor(Tutorial.HintLinger + 0.1);
        Assert.False(tutorial.PressStart.ActiveSelf);
        Assert.True(play.Until(() => right.ActiveSelf, ToHint));
        Assert.True(tutorial.PressLeftRight!.ActiveSelf);
        Assert.Equal(Tutorial.FrozenScale, play.World.Time.Scale);
        // Left does not answer the right-hand hint; D does, and the race runs again.
        Press(play, Key.A);
        Assert.Equal(Tutorial.FrozenScale, play.World.Time.Scale);
        Press(play, Key.D);
        Assert.Equal(1f, play.World.Time.Scale);
        Assert.True(play.Until(() => left.ActiveSelf, ToHint));
        Assert.False(right.ActiveSelf);
        Assert.Equal(Tutorial.FrozenScale, play.World.Time.Scale);
        Assert.Equal(0, ProgressStore.GetInt(ProgressKeys.Tutorial));

        // The left hint answers a tap as well as A.
        left.Find("Target")!.Require<UIButton>().Click();
        Assert.True(play.Until(() => swipe.ActiveSelf, ToHint));
        Assert.False(left.ActiveSelf || tutorial.PressLeftRight.ActiveSelf);
        Assert.True(tutorial.LetsStart);
        Assert.Equal(Tutorial.SwipeScale, play.World.Time.Scale);
        Assert.Equal(1, ProgressStore.GetInt(ProgressKeys.Tutorial));

        Press(play, Key.Shift);
        Assert.False(race.StopNos);
        Assert.False(swipe.ActiveSelf);
        Assert.Equal(1f, play.World.Time.Scale);
        Assert.True(play.World.FindBehaviour<NitroCamEffect>()!.IsNitro);

        // Done once, the next first level has no tutorial and nitro is free.
        play.Open(1, 0, tutorial: true);
        Assert.False(Tutorial.inst!.PressStart!.ActiveSelf);
        Assert.False(play.Race.StopNos);
    }

    [Fact]
    public void Hints_left_alone_answer_themselves_so_a_car_on_autopilot_races_on_at_full_speed()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 0, tutorial: true);
        var tutorial = Tutorial.inst!;
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        var (right, left, swipe) = (tutorial.PressRight!, tutorial.PressLeft!, tutorial.SwipeUp!);
        Assert.True(play.Until(() => right.ActiveSelf, ToHint));

        play.RunFor(Tutorial.HintPatience - 0.2);
        Assert.Equal(Tutorial.FrozenScale, play.World.Time.Scale);
        play.RunFor(0.3);
        Assert.Equal(1f, play.World.Time.Scale);
        Assert.True(play.Until(() => left.ActiveSelf, ToHint));
        Assert.False(right.ActiveSelf);
        Assert.True(play.Until(() => swipe.ActiveSelf, Tutorial.HintPatience + ToHint));
        Assert.Equal(Tutorial.SwipeScale, play.World.Time.Scale);
        play.RunFor(Tutorial.HintPatience + 0.1);
        Assert.False(swipe.ActiveSelf || left.ActiveSelf || tutorial.PressLeftRight!.ActiveSelf);
        Assert.Equal(1f, play.World.Time.Scale);
        Assert.False(play.Race.StopNos);
    }

    [Fact]
    public void The_car_steering_the_hint_s_way_answers_it()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 0, tutorial: true);
        var tutorial = Tutorial.inst!;
        play.PressStart();
        // Whoever drives (a pad, the on-screen wheel, the autopilot) is steering right as the hint comes up.
        play.Car.InputSource = new ScriptedDriver { Input = new CarInput(0.6f, 0f, 1f) };
        play.RunFor(Tutorial.HintLinger + 0.1);
        TrackReset.Freeze(play.Car.Object, tutorial.HintPoints[0]);
        TrackReset.Release(play.Car.Object);
        var right = tutorial.PressRight!;
        Assert.True(play.Until(() => right.ActiveSelf, 1));
        play.RunFor(0.1);
        Assert.Equal(1f, play.World.Time.Scale);
    }

    [Fact]
    public void Until_the_last_step_nitro_is_held_back_a_swipe_only_hides_its_hint_and_leaving_early_keeps_the_tutorial_due()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 0, tutorial: true);
        play.PressStart();
        play.RunFor(1.2);
        var nitro = play.World.FindBehaviour<NitroCamEffect>()!;
        // The hint is switched on by hand while the tutorial is still at an earlier step, so Shift
        // may hide it but must neither fire nitro nor lift the block.
        Tutorial.inst!.SwipeUp!.SetActive(true);
        Press(play, Key.Shift);
        Assert.False(nitro.IsNitro);
        Assert.True(play.Race.StopNos);
        Assert.False(Tutorial.inst.SwipeUp.ActiveSelf);

        // The steps were not completed, so opening the level again starts with the first hint.
        play.Open(0, 0, tutorial: true);
        Assert.True(Tutorial.inst!.PressStart!.ActiveSelf);
    }

    public static TheoryData<int> Chapters() => [.. Enumerable.Range(0, RaceSelection.Chapters)];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Each_hint_comes_up_on_a_straight_with_the_car_well_short_of_the_next_corner(int chapter)
    {
        using var play = new RacePlaythrough();
        play.Open(chapter, 0, tutorial: true);
        var tutorial = Tutorial.inst!;
        Assert.Equal(RaceTutorialPlaces.Hints, tutorial.HintPoints.Count);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        var line = play.Look.Circuit.Waypoints();
        foreach (var hint in new[] { tutorial.PressRight!, tutorial.PressLeft!, tutorial.SwipeUp! })
        {
            Assert.True(play.Until(() => hint.ActiveSelf, Tutorial.HintPatience + ToHint), $"{hint.Name} never came");
            var car = play.Car.Transform.Position;
            int nearest = Enumerable.Range(0, line.Count).MinBy(i => System.Numerics.Vector3.Distance(line[i].Position, car));
            // The car is on a straight, and so are the next two waypoints (40 m) of the line ahead.
            Assert.All(Enumerable.Range(0, 3), k => Assert.True(line[(nearest + k) % line.Count].OnStraight, $"{hint.Name} came near a corner"));
        }
    }
}
