/*
 * Drives whole driving school lessons in a headless game and checks offences, pay, failure, the
 * intro's hand-over and the make-up of the lesson templates. SchoolDrive supplies the world: Start
 * is used where the car is driven at once, and Open where the intro is still to be watched or
 * skipped. Results are read from the manager, the rules' vehicle health, the log and the stored
 * progress. Each test disposes its own drive.
 */
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.School;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Scenes;

public sealed class GamePlaySchoolTests
{
    const int DoubleLineLesson = 1;

    [Fact]
    public void A_lesson_with_one_double_line_crossing_and_one_run_stop_sign_pays_for_health_and_checkpoints()
    {
        using var drive = SchoolDrive.Start(StopLessonDrive.Lesson);
        Assert.Equal(100f, drive.Rules.vehicleHealth);

        // An offence costs 5 health, so crossing the line leaves 95 and running the stop sign
        // leaves 90.
        drive.Drive(StopLessonDrive.OverTheDoubleLine);
        Assert.Equal(95f, drive.Rules.vehicleHealth);
        Assert.Equal(1, drive.Manager.checkPointsCollected);

        drive.Drive(StopLessonDrive.ThroughTheStop);
        Assert.Equal(90f, drive.Rules.vehicleHealth);

        drive.Drive(StopLessonDrive.IntoTheBay);
        drive.RunUntil(() => drive.Manager.levelFinished, 10);
        Assert.Contains("Collided with parking point", drive.Log);
        Assert.Equal(2, drive.Manager.checkPointsCollected);
        // The total is made of three parts: 650 for the level, 200 for two checkpoints and 900 for
        // the 90 health left come to 1750, the level's part being 650 when Lesson is 2.
        Assert.Equal(550 + 50 * StopLessonDrive.Lesson, drive.Manager.levelReward);
        Assert.Equal(200, drive.Manager.checkPointReward);
        Assert.Equal(900, drive.Manager.healthReward);
        Assert.Equal(1750, drive.Manager.totalLevelReward);
        // On top of the coins a first start grants in the menu.
        Assert.Equal(MainMenu.FirstRunCoins + 1750, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(1, ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool)));

        // Arriving hides the markings in two places: the sides lie under the parking point itself,
        // the outlines under its parent.
        var point = Assert.Single(drive.Manager.activeLevel!.Object.SelfAndDescendants(), o => o.Tag == GameTags.ParkingPoint);
        Assert.False(point.Find(LevelParts.ParkingSides)!.ActiveSelf);
        Assert.False(point.Parent!.Find(LevelParts.ParkingOutlines)!.ActiveSelf);
    }

    [Fact]
    public void Twenty_offences_fail_the_lesson_two_seconds_later_and_a_later_arrival_changes_nothing()
    {
        using var drive = SchoolDrive.Start(DoubleLineLesson);
        drive.Drive((1.75f, -55, 20));
        drive.RunFor(1);
        // Twenty crossings at 5 health each use up exactly the 100 the car starts with. The return
        // to the lane matters, since staying on the line would not make a fresh crossing.
        for (int i = 0; i < 20; i++)
        {
            // Straddle the double line, then back into the lane.
            drive.Teleport(0f, -50, 0);
            drive.RunFor(0.1);
            drive.Teleport(1.75f, -50, 0);
            drive.RunFor(0.1);
        }
        Assert.Equal(0f, drive.Rules.vehicleHealth);
        Assert.False(drive.Car.EngineRunning);
        Assert.False(drive.Manager.levelFinished);

        // The last offence came up to 0.2 s before this point, so 1.5 s more stays under the two
        // seconds and the next 0.5 s passes them.
        drive.RunFor(1.5);
        Assert.False(drive.Manager.levelFinished);
        drive.RunFor(0.5);
        Assert.True(drive.Manager.levelFinished);

        // The parking point still logs the arrival, which proves the car got there; the reward,
        // the coins and the level counter must stay untouched all the same.
        drive.Teleport(1.75f, 40, 0);
        drive.RunFor(3);
        Assert.Contains("Collided with parking point", drive.Log);
        Assert.Equal(0, drive.Manager.totalLevelReward);
        Assert.Equal(MainMenu.FirstRunCoins, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(0, ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool)));
    }

    [Fact]
    public void Skipping_the_intro_at_once_still_shows_the_level()
    {
        // No time runs between opening and the click, so the skip arrives before the intro has
        // played a single frame of the test's own.
        using var drive = SchoolDrive.Open(0);
        var intro = drive.Manager.activePlayable!;
        intro.Object.Find(LevelParts.IntroCanvas + "/" + LevelParts.IntroSkip)!.Require<UIButton>().Click();
        drive.RunFor(1);

        Assert.True(drive.Manager.activeLevel!.Object.ActiveSelf);
        Assert.False(intro.Object.ActiveSelf);
    }

    [Fact]
    public void The_intro_plays_in_view_and_the_loading_screen_covers_only_the_hand_over_to_the_car()
    {
        using var drive = SchoolDrive.Open(0);
        var loading = drive.Manager.loadingPanel!;
        drive.RunFor(1);
        Assert.False(loading.ActiveInHierarchy);

        drive.Manager.activePlayable!.Object.Find(LevelParts.IntroCanvas + "/" + LevelParts.IntroSkip)!.Require<UIButton>().Click();
        // The loading screen is up 0.2 s after the skip and gone one second later, so lengthening
        // the hand-over beyond that breaks this test.
        drive.RunFor(0.2);
        Assert.True(loading.ActiveInHierarchy);
        drive.RunFor(1);
        Assert.False(loading.ActiveInHierarchy);
    }

    [Fact]
    public void Every_lesson_has_its_start_route_and_bay_and_together_they_use_every_sign()
    {
        using var drive = SchoolDrive.Open(0);
        var manager = drive.Manager;
        Assert.True(manager.Levels.Count >= 10);
        var kinds = new HashSet<string>();
        foreach (var template in manager.Levels)
        {
            // Each template is instantiated, inspected and destroyed before the next, so the
            // searches see only one lesson's parts.
            var level = drive.World.Instantiate(template);
            Assert.NotNull(level.Find(LevelParts.VehiclePos));
            Assert.Contains(level.Children, c => c.Tag == GameTags.CheckPoint);
            // The parking point may sit at any depth but must be the only one, while checkpoints
            // are looked for among the direct children.
            var point = Assert.Single(level.SelfAndDescendants(), o => o.Tag == GameTags.ParkingPoint);
            Assert.NotNull(point.Find(LevelParts.ParkingSides));
            Assert.NotNull(point.Parent!.Find(LevelParts.ParkingOutlines));
            foreach (var sign in level.GetAllInChildren<TrafficSign>())
            {
                Assert.Equal(GameTags.TrafficSign, sign.Object.Tag);
                // A traffic signal needs a camera and three lamps in both lit and unlit form; the
                // other signs need a rule image instead.
                if (sign.isTrafficSignal)
                {
                    Assert.NotNull(sign.signalCam);
                    Assert.Equal(3, sign.lightsOn.Count);
                    Assert.Equal(3, sign.lightsOff.Count);
                }
                else Assert.NotNull(sign.ruleSignImg);
                kinds.Add(sign.Object.Parent!.Name);
            }
            drive.World.Destroy(level);
        }
        // The set drops repeats, so equality here means that each SignKind appears in at least one
        // lesson and that no sign has a parent with another name. A new kind therefore needs a
        // place in a lesson.
        Assert.Equal(Enum.GetNames<SignKind>().Select(k => k + " sign").Order(), kinds.Order());

        Assert.True(manager.playables.Count >= 3);
        foreach (var template in manager.playables)
        {
            var intro = drive.World.Instantiate(template);
            Assert.NotNull(intro.Get<Engine.Animation.Timeline>());
            Assert.NotNull(intro.Find(LevelParts.IntroCanvas + "/" + LevelParts.IntroSkip)?.Get<UIButton>());
            drive.World.Destroy(intro);
        }
        Assert.True(manager.posFreeMode!.Object.ChildCount >= 4);
    }
}
