/*
 * Drives the stop-sign lesson once in the constructor, noting the car's position against the
 * number of physics steps driven, and then compares what follows with that drive. Tests watch the
 * kept run through WatchToTheEnd, jump back in it, or restart the lesson to race its ghost; others
 * read the record and the stored progress. Positions are matched by step number and not by time,
 * so they can be compared although replay and rewind run at other speeds. The one-centimetre
 * limits hold only while the same inputs give the same motion.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Core;
using Curbline.Game.Core.Settings;
using Curbline.Game.Driving;
using Curbline.Game.Replays;
using Curbline.Packages.Analytics;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Replays;

/// <summary>The stop-sign lesson driven to its end by the route driver, then watched again from its result panel.</summary>
public sealed class ReplayPlaybackTests : IDisposable
{
    const double DriveLimitSeconds = 120, ReplayLimitSeconds = 150;

    readonly LevelPlaythrough play = new();
    /// <summary>
    /// Where the car stood by the number of physics steps it had been driven, at the end of the first frame that many
    /// were done: at the finish the level takes the car over and glides it into the bay while the count stands still.
    /// </summary>
    readonly Dictionary<int, Vector3> drivenPath = [], replayedPath = [];
    /// <summary>
    /// Step counts at which a checkpoint was taken, with the finish added last; they are used as
    /// keys into both paths.
    /// </summary>
    readonly List<int> gates = [];

    public ReplayPlaybackTests()
    {
        play.Open(ModeNumbers.DrivingSchool, StopLessonDrive.Lesson);
        play.PressStart();
        var recorder = play.Manager.Object.Require<RunRecorder>();
        int checkpoints = 0;
        play.Car.InputSource = new RouteDriver(StopLessonDrive.Whole);
        bool finished = play.Until(() =>
        {
            // Noted before the checkpoint and finish tests below, so a step number added to gates
            // is certain to have a driven position.
            drivenPath.TryAdd(recorder.Inputs.Count, play.Vehicle.Transform.Position);
            if (play.Manager.checkPointsCollected != checkpoints)
            {
                checkpoints = play.Manager.checkPointsCollected;
                gates.Add(recorder.Inputs.Count);
            }
            return play.Manager.levelFinished;
        }, DriveLimitSeconds);
        Assert.True(finished, "the route should finish the lesson");
        gates.Add(recorder.Inputs.Count);
        // Lets the result panel come up, so a test starts with the run finished and its record
        // made.
        play.RunFor(GameManager.LevelCompDelay + 0.5);
    }

    public void Dispose() => play.Dispose();

    ReplayDirector WatchToTheEnd()
    {
        Assert.True(ReplayLauncher.WatchLast(play.Manager), "the last run should have been kept");
        ReplayDirector? director = null;
        bool ended = play.Until(() =>
        {
            director = play.World.FindBehaviour<ReplayDirector>();
            // While the level is loading there may be no enabled director or no vehicle yet, so
            // such frames are skipped and the search is repeated on each frame.
            if (director is not { Enabled: true } || play.Manager.activeVehicle is not { } car) return false;
            replayedPath.TryAdd(director.PlayedSteps, car.Transform.Position);
            return director.Over;
        }, ReplayLimitSeconds);
        Assert.True(ended, "the replay should play to its end");
        return director!;
    }

    [Fact]
    public void The_replayed_car_passes_every_checkpoint_and_the_finish_within_a_centimetre_of_the_driven_one()
    {
        // Two checkpoints and the finish. Without this count a drive that noted too few gates
        // would weaken the comparison unseen.
        Assert.Equal(3, gates.Count);
        WatchToTheEnd();
        foreach (int step in gates)
        {
            // Only steps that ended a frame are in the dictionary, so the replay has to end a
            // frame on the very step the drive did.
            Assert.True(replayedPath.ContainsKey(step), $"the replay should reach step {step}");
            float apart = Vector3.Distance(drivenPath[step], replayedPath[step]);
            Assert.True(apart < 0.01f, $"at step {step} the replay was {apart:0.000} m off the driven path");
        }
    }

    [Fact]
    public void A_jump_back_from_the_end_runs_the_level_on_unseen_to_five_seconds_before_on_the_very_same_path()
    {
        var director = WatchToTheEnd();
        int end = director.PlayedSteps;
        director.JumpBack();
        int target = ReplaySession.Of(play.World)!.ResumeAtStep;
        // Unlike a jump in a short run, this one needs no clamp at zero, as the lesson lasts
        // longer than five seconds. At 50 steps a second the jump is about 250 steps.
        Assert.Equal(end - (int)(ReplaySpeeds.JumpBackSeconds / GameTime.FixedDelta), target);
        // The director jumped from already stands beyond target + 50, so a frame is run for the
        // jump to take hold before polling starts.
        play.RunFor(LevelPlaythrough.Frame);
        var rewound = new Dictionary<int, Vector3>();
        Assert.True(play.Until(() =>
        {
            if (play.World.FindBehaviour<ReplayDirector>() is not { Enabled: true } d || play.Manager.activeVehicle is not { } car) return false;
            rewound.TryAdd(d.PlayedSteps, car.Transform.Position);
            // Going on for 50 steps past the target compares some of the watched stretch as well
            // as the rewound one.
            return !d.Rewinding && d.PlayedSteps > target + 50;
        }, ReplayLimitSeconds));
        Assert.False(play.Manager.gameCanvas!.ActiveSelf, "the rewound replay hides the player's HUD again");
        // At x25 a frame holds many steps: compare the steps both saw at a frame's end.
        var shared = rewound.Keys.Where(s => s > 0 && drivenPath.ContainsKey(s)).ToList();
        // With no shared step the loop below would pass without comparing anything.
        Assert.NotEmpty(shared);
        foreach (int step in shared)
            Assert.True(Vector3.Distance(drivenPath[step], rewound[step]) < 0.01f, $"at step {step} the rewound replay left the driven path");
    }

    [Fact]
    public void The_best_run_drives_beside_the_next_attempt_as_a_ghost_on_the_same_path()
    {
        // The constructor's finished drive is the best run by now, so the restarted level has a
        // ghost to show. The same route driver steers again, which is why car and ghost should
        // coincide.
        play.Manager.BtnClick("Restart");
        play.RunFor(0.1);
        play.PressStart();
        var ghost = play.World.FindBehaviour<LevelGhost>()!;
        play.Car.InputSource = new RouteDriver(StopLessonDrive.Whole);
        float worst = 0f;
        int seen = 0;
        Assert.True(play.Until(() =>
        {
            if (ghost.Shown is { ActiveSelf: true } car)
            {
                worst = MathF.Max(worst, Vector3.Distance(car.Transform.Position, play.Vehicle.Transform.Position));
                seen++;
            }
            return play.Manager.levelFinished;
        }, DriveLimitSeconds));
        // The distance starts at zero, so a ghost that never showed would pass the next check; the
        // frame count rules that out.
        Assert.True(seen > 500, $"the ghost should drive the whole lesson beside the car, not {seen} frames of it");
        Assert.True(worst < 0.01f, $"driving the best run's route again, the car was {worst:0.000} m from its ghost");
    }

    [Fact]
    public void The_settings_ghost_switch_turned_off_keeps_the_ghost_away()
    {
        // Switched off before the restart, so the new attempt begins with the setting in place.
        play.World.Services.Get<PlayerSettings>().Ghosts = false;
        play.Manager.BtnClick("Restart");
        play.RunFor(0.1);
        play.PressStart();
        play.RunFor(2);
        // Passes both when there is no ghost behaviour at all and when there is one with nothing
        // to show.
        Assert.Null(play.World.FindBehaviour<LevelGhost>()?.Shown);
    }

    [Fact]
    public void No_ghost_drives_in_a_replay()
    {
        WatchToTheEnd();
        Assert.Null(play.World.FindBehaviour<LevelGhost>()?.Shown);
    }

    [Fact]
    public void The_reference_drive_finishes_within_par_and_the_result_panel_says_so()
    {
        var record = play.Manager.runRecord;
        Assert.NotNull(record);
        Assert.True(record.IsNewBest);
        // The mask leaves only these two medals to compare, so earning others as well does not
        // matter.
        Assert.Equal(LevelMedals.Finished | LevelMedals.WithinPar, record.Medals & (LevelMedals.Finished | LevelMedals.WithinPar));
        Assert.Equal(record.Seconds, LevelRecords.BestOf(ModeNumbers.DrivingSchool, StopLessonDrive.Lesson));
        Assert.StartsWith("Time ", play.Manager.levelTimeTxt!.Text);
        Assert.EndsWith("New best!", play.Manager.levelTimeTxt.Text);
        Assert.Contains("within par", play.Manager.levelMedalsTxt!.Text);
    }

    [Fact]
    public void Watching_a_replay_pays_nothing_writes_no_progress_and_logs_no_event_and_exit_gives_the_store_back()
    {
        var store = play.World.Services.Get<KeyValueStore>();
        int cash = ProgressStore.GetInt(ProgressKeys.Cash), counter = ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool));
        var analytics = play.World.Services.Get<AnalyticsFile>();
        string events = play.World.Services.Get<DataFolder>().PathOf("analytics.jsonl");
        int eventsBefore = File.ReadAllLines(events).Length;
        var director = WatchToTheEnd();
        Assert.True(play.Manager.levelFinished, "the replay should reach the parking point again");
        // Waits longer than a played level takes to bring up its result panel, so the panel's
        // absence means something.
        play.RunFor(GameManager.LevelCompDelay + 1);
        Assert.False(play.Manager.levelCompPanel!.ActiveSelf, "a replay shows no result panel");
        Assert.Equal(eventsBefore, File.ReadAllLines(events).Length);
        Assert.Equal(cash, ProgressStore.GetInt(ProgressKeys.Cash));

        director.Exit();
        play.RunFor(0.5);
        // The very same instances must be back in the services, not equal copies, so that later
        // progress and events go where they went before the replay.
        Assert.Same(store, play.World.Services.Get<KeyValueStore>());
        Assert.Same(analytics, play.World.Services.Get<AnalyticsFile>());
        Assert.Null(ReplaySession.Of(play.World));
        Assert.Equal(cash, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(counter, ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool)));
        Assert.False(play.World.FindBehaviour<ReplayDirector>() is { Enabled: true }, "the level after a replay is the player's again");
    }
}
