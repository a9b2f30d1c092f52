/*
 * Plays generated clips through AudioSource components and inspects the voices that the world's
 * audio system holds after each step. Setup creates a speaker and, unless told otherwise, a camera
 * with the listener. Sources request playback, stepping the world advances it, and
 * world.Audio().Voices shows what is sounding, at which sample position and gain. Listener volume
 * and pause are set on that same audio system and affect its sources together.
 */
using Curbline.Engine.Audio;
using Curbline.Engine.Core;

namespace Curbline.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// A thousand samples per second makes one sample a millisecond, so voice positions can be read
    /// as milliseconds.
    /// </summary>
    const int Rate = 1000;

    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * Rate)], Rate);

    static (World world, AudioSource source) Setup(List<string>? log = null, bool withListener = true)
    {
        var world = new World(log: log == null ? null : log.Add);
        if (withListener) world.Scenes.Active.CreateObject("Camera").Add<AudioListener>();
        var source = world.Scenes.Active.CreateObject("Speaker").Add<AudioSource>();
        return (world, source);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_end()
    {
        var (world, source) = Setup();
        source.Clip = Clip("Horn", 0.5f);
        source.Play();

        world.RunFor(0.4);
        Assert.True(source.IsPlaying);
        var voice = Assert.Single(world.Audio().Voices);
        // A new voice is still at 0 after its first step, so the position trails the 400 samples
        // of elapsed time by about a frame.
        Assert.InRange(voice.Position, 370, 400);

        world.RunFor(0.2);
        Assert.False(source.IsPlaying);
        Assert.Empty(world.Audio().Voices);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_inside_its_length()
    {
        var (world, source) = Setup();
        source.Clip = Clip("Engine", 0.5f);
        source.Loop = true;
        source.Play();

        world.RunFor(1.3);

        Assert.True(source.IsPlaying);
        var voice = Assert.Single(world.Audio().Voices);
        Assert.True(voice.Loop);
        // 1300 elapsed samples wrap twice around a 500-sample clip and leave 300, less the
        // starting lag.
        Assert.InRange(voice.Position, 260, 300);
    }

    [Fact]
    public void A_one_shot_layers_over_the_playing_clip_and_ends_on_its_own()
    {
        var (world, source) = Setup();
        source.Clip = Clip("Music", 5f);
        source.Volume = 0.5f;
        source.Play();
        world.RunFor(0.1);

        source.PlayOneShot(Clip("Click", 0.1f), volumeScale: 0.5f);
        world.Step(1 / 60f);
        var voices = world.Audio().Voices;
        Assert.Equal(2, voices.Count);
        var click = Assert.Single(voices, v => v.IsOneShot);
        // The one-shot's scale multiplies the source's volume: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, click.Gain, 4);
        Assert.Equal(0, click.Position);

        // Outlasts the 0.1 s click but not the 5 s music, so only the click's voice may go.
        world.RunFor(0.2);
        Assert.True(source.IsPlaying);
        Assert.Equal("Music", Assert.Single(world.Audio().Voices).Clip.Name);
    }

    [Fact]
    public void The_listener_pause_holds_voices_except_those_that_ignore_it()
    {
        var (world, music) = Setup();
        // The flag is set per source, so two sources under one listener can behave differently.
        var click = music.Object.Scene.CreateObject("UI").Add<AudioSource>(s => s.IgnoreListenerPause = true);
        music.Clip = Clip("Music", 5f);
        click.Clip = Clip("Click", 5f);
        music.Play();
        click.Play();
        world.RunFor(0.2);
        float heldAt = music.PlaybackTime;

        world.Audio().Paused = true;
        world.RunFor(0.5);

        Assert.Equal(heldAt, music.PlaybackTime);
        // A held source still counts as playing although its voice is missing from the list until
        // the pause ends.
        Assert.True(music.IsPlaying);
        // The pause lasted 0.5 s; asking for 0.4 leaves room for frame rounding.
        Assert.True(click.PlaybackTime > heldAt + 0.4f);
        Assert.Equal(click, Assert.Single(world.Audio().Voices).Source);
    }

    [Fact]
    public void Voices_play_at_source_listener_and_group_gain_and_are_silent_without_a_listener()
    {
        var (world, source) = Setup();
        var mixer = new AudioMixer();
        source.Output = mixer.AddGroup("Effects");
        source.Output.VolumeDb = -6f;
        source.Clip = Clip("Horn", 1f);
        source.Volume = 0.5f;
        world.Audio().Volume = 0.5f;
        source.Play();
        world.Step(1 / 60f);
        // Source 0.5 times listener 0.5 times the group's -6 dB, which is 0.501.
        Assert.Equal(0.25f * 0.501f, Assert.Single(world.Audio().Voices).Gain, 3);

        var log = new List<string>();
        var (quiet, lonely) = Setup(log, withListener: false);
        lonely.Clip = Clip("Horn", 1f);
        lonely.Play();
        quiet.Step(1 / 60f);
        // Without a listener the voice still exists and runs, only at zero gain, and the log says
        // why.
        Assert.Equal(0f, Assert.Single(quiet.Audio().Voices).Gain);
        Assert.Contains(log, line => line.Contains("no listener"));
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_play_on_enable_starts_it_again()
    {
        var (world, source) = Setup();
        source.Clip = Clip("Engine", 1f);
        source.Loop = true;
        source.PlayOnEnable = true;
        // The source was already enabled when PlayOnEnable was set, so the object is switched off
        // and on to raise a fresh enable. Play is not called in this test.
        source.Object.SetActive(false);
        source.Object.SetActive(true);
        world.RunFor(0.3);
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        // Voices are checked after a step, once the audio system has had a frame to react to the
        // disabled source.
        world.Step(1 / 60f);
        Assert.False(source.IsPlaying);
        Assert.Empty(world.Audio().Voices);
    }
}
