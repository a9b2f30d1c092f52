/*
 * Checks that ending a level or race swaps the music source over to the result clip, and that a
 * player's switched-off music stays off. The level tests use a minimal scene and reach the source
 * through SoundsManager.instance; the race test boots the whole headless game and opens a named
 * state.
 */
using Curbline.Engine.Audio;
using Curbline.Game.Audio;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Tests.Driving;
using Curbline.Testing;
using Curbline.Testing.States;

namespace Curbline.Game.Tests.Audio;

/// <summary>The result and fail panels play the results' soft loop on the music source, never digital silence.</summary>
public class ResultMusicTests
{
    /// <summary>
    /// Looked up on each use, so a level must have been built first; otherwise the instance may be
    /// null.
    /// </summary>
    static AudioSource Music => SoundsManager.instance!.musicAS!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_or_failed_level_plays_the_result_music_at_the_music_volume(bool completed)
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0, checkPoints: 0);
        level.UntilPlaced();
        // An arbitrary level that the result music must keep.
        Music.Volume = 0.35f;
        var levelMusic = Music.Clip;
        if (completed)
        {
            level.DriveToTheParkingPoint();
            // The completion panel opens after LevelCompDelay, so the run goes slightly past it.
            // Failing is checked straight after the call.
            level.Seconds(GameManager.LevelCompDelay + 0.1);
            Assert.True(level.Manager.levelCompPanel!.ActiveSelf);
        }
        else level.Manager.LevelFailed();

        Assert.NotSame(levelMusic, Music.Clip);
        // Needed before the Same check, which would also pass if both clips were null.
        Assert.NotNull(SoundsManager.instance!.resultMusic);
        Assert.Same(SoundsManager.instance.resultMusic, Music.Clip);
        Assert.True(Music.IsPlaying && !Music.Mute && Music.Enabled);
        Assert.Equal(0.35f, Music.Volume);
    }

    [Theory]
    [InlineData("race-result")]
    [InlineData("race-fail")]
    public async Task A_race_s_result_and_fail_panels_play_the_result_music(string name)
    {
        using var game = new HeadlessGame(noAds: true);
        var world = game.Boot();
        StateOpening.Open(world, StateCatalogue.Find(name)!);
        // The results loop is made on a worker: asked for before it is there, it starts as it arrives.
        await world.FindBehaviour<MusicDelivery>()!.Made;
        // Gives the game a few frames to pick up the finished clip and start it.
        game.RunFor(0.1);
        var sounds = world.Services.Find<SoundsManager>()!;
        Assert.NotNull(sounds.resultMusic);
        Assert.Same(sounds.resultMusic, sounds.musicAS!.Clip);
        Assert.True(sounds.musicAS.IsPlaying && !sounds.musicAS.Mute);
    }

    [Fact]
    public void With_the_music_switched_off_the_result_stays_without_music()
    {
        var level = new MinimalLevelScene(mode: ModeNumbers.DrivingSchool, level: 0, checkPoints: 0);
        level.UntilPlaced();
        // The menu's switch turns the music source off.
        Music.Enabled = false;
        // Failing the level asks for the result music, which must not turn the source back on.
        level.Manager.LevelFailed();
        Assert.False(Music.Enabled);
    }
}
