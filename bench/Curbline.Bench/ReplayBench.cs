using System.Diagnostics;
using Curbline.Game.Core;
using Curbline.Game.Replays;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Bench;

/// <summary>
/// What watching a run again costs: the stop-sign lesson driven to its end by its route, then its replay played to the
/// end at ×1 and, after a jump back from the end, the rewind at ×25. Prints wall milliseconds per frame of each (the
/// headless game, no drawing), warm after two untimed rounds.
/// </summary>
static class ReplayBench
{
    const double LimitSeconds = 150;
    const int WarmUpRounds = 2;

    public static void Run()
    {
        for (int round = 0; round < WarmUpRounds; round++) Round(print: false);
        Round(print: true);
    }

    static void Round(bool print)
    {
        using var play = new LevelPlaythrough();
        play.Open(ModeNumbers.DrivingSchool, StopLessonDrive.Lesson);
        play.PressStart();
        var drive = Timed(play, () => play.Drive(new RouteDriver(StopLessonDrive.Whole), () => play.Manager.levelFinished, LimitSeconds));
        play.RunFor(6.5);
        var replay = Timed(play, () => ReplayLauncher.WatchLast(play.Manager) && play.Until(() => Director(play) is { Over: true }, LimitSeconds));
        var rewind = Timed(play, () =>
        {
            Director(play)!.JumpBack();
            int target = ReplaySession.Of(play.World)!.ResumeAtStep;
            // The level reloads at the end of the frame; the rewind runs from the next.
            play.RunFor(LevelPlaythrough.Frame);
            return play.Until(() => Director(play) is { Rewinding: false } d && d.PlayedSteps >= target, LimitSeconds);
        });
        if (!print) return;
        Console.WriteLine($"stop-sign lesson driven: {drive.PerFrame:0.000} ms a frame over {drive.Frames} frames");
        Console.WriteLine($"  its replay at x1:      {replay.PerFrame:0.000} ms a frame over {replay.Frames} frames");
        Console.WriteLine($"  a jump back from the end, rewinding at x{ReplaySpeeds.Rewind:0}: {rewind.PerFrame:0.000} ms a frame over {rewind.Frames} frames");
    }

    static ReplayDirector? Director(LevelPlaythrough play) => play.World.FindBehaviour<ReplayDirector>() is { Enabled: true } d ? d : null;

    readonly record struct Figures(long Frames, double PerFrame);

    static Figures Timed(LevelPlaythrough play, Func<bool> run)
    {
        long frames = play.World.Time.FrameCount, start = Stopwatch.GetTimestamp();
        if (!run()) throw new InvalidOperationException("the run did not reach its end");
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long count = play.World.Time.FrameCount - frames;
        return new Figures(count, ms / count);
    }
}
