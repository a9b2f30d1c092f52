/*
 * Checks that the static names through which the game is reached, such as
 * ModeSelection.selectedMode and GameManager.instance, refer to the right world. One test plays
 * two levels at the same time on two threads. The other creates two worlds on one thread, where
 * stepping a world makes the static names refer to it again.
 */
using Curbline.Engine.Core;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Menus;
using Curbline.Testing;

namespace Curbline.Game.Tests.Core;

/// <summary>Two whole games in one process keep their own progress, choices and managers.</summary>
public sealed class SideBySideGamesTests
{
    /// <summary>
    /// Filled in on the thread that played the game, because the same static names read from the
    /// test's own thread need not refer to that world.
    /// </summary>
    sealed record Seen(int Mode, int Level, int Cash, bool OwnManager, bool OwnSounds);

    [Fact]
    public async Task Two_games_on_parallel_threads_each_play_their_own_level_with_their_own_progress()
    {
        using var bothOpen = new Barrier(2);
        Seen Play(int mode, int level, int cash)
        {
            using var play = new LevelPlaythrough();
            ProgressStore.SetInt(ProgressKeys.Cash, cash);
            play.Open(mode, level);
            // Neither game runs on until both levels are open, so their lives overlap. If one
            // fails to open, the other stops waiting after 60 seconds and the test does not hang.
            bothOpen.SignalAndWait(TimeSpan.FromSeconds(60));
            play.RunFor(1);
            return new Seen(ModeSelection.selectedMode, GameManager.instance!.levelNum, ProgressStore.GetInt(ProgressKeys.Cash),
                GameManager.instance == play.World.Services.Get<GameManager>(), SoundsManager.instance!.World == play.World);
        }

        // LongRunning asks for a thread outside the pool, as each game blocks at the barrier until
        // the other arrives.
        var parking = Task.Factory.StartNew(() => Play(ModeNumbers.Parking, 2, 100), TaskCreationOptions.LongRunning);
        var school = Task.Factory.StartNew(() => Play(ModeNumbers.DrivingSchool, 4, 900), TaskCreationOptions.LongRunning);

        Assert.Equal(new Seen(ModeNumbers.Parking, 2, 100, true, true), await parking);
        Assert.Equal(new Seen(ModeNumbers.DrivingSchool, 4, 900, true, true), await school);
    }

    [Fact]
    public void On_one_thread_the_static_names_follow_the_world_stepped_last()
    {
        var first = new World();
        GameState.Fresh(first);
        ModeSelection.selectedMode = ModeNumbers.Steering;
        ProgressStore.SetInt(ProgressKeys.Cash, 5);
        var second = new World();
        GameState.Fresh(second);

        // Setting up the second world made it current, so the first world's mode and cash are out
        // of sight but not lost.
        Assert.Equal(0, ModeSelection.selectedMode);
        Assert.False(ProgressStore.HasKey(ProgressKeys.Cash));
        first.Step(1f / 60f);
        Assert.Equal(ModeNumbers.Steering, ModeSelection.selectedMode);
        Assert.Equal(5, ProgressStore.GetInt(ProgressKeys.Cash));
    }
}
