/*
 * Checks the volume arithmetic on its own, without a World: decibel conversion, the gain of a
 * single voice, and levels passed down a tree of mixer groups. Expected values are rounded, so
 * each assertion names its number of decimals.
 */
using Curbline.Engine.Audio;

namespace Curbline.Engine.Tests.Audio;

public class AudioMixingTests
{
    /// <summary>
    /// Gain is 10 to the power dB / 20, so -20 gives 0.1 and 20 gives 10; levels at or below -80
    /// count as silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(20f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_become_linear_gain_with_the_floor_as_silence(float decibels, float linear)
    {
        Assert.Equal(linear, AudioMixing.DecibelsToLinear(decibels), 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.02f)]
    [InlineData(0f, -80f)]
    public void Linear_gain_becomes_decibels_for_volume_sliders(float linear, float decibels)
    {
        Assert.Equal(decibels, AudioMixing.LinearToDecibels(linear), 2);
    }

    /// <summary>
    /// Gain is volume times listener volume times group gain, as in 0.8 * 0.5 * 1 = 0.4. Muting or
    /// a paused listener gives 0, and each ignore flag takes out its own listener factor, so the
    /// last row is 1 * 0.25 despite a listener volume of 0.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false, false, 0.5f, false, false, 1f, 0.4f)]
    [InlineData(0.8f, true, false, 0.5f, false, false, 1f, 0f)]
    [InlineData(0.8f, false, true, 0.5f, false, false, 1f, 0.8f)]
    [InlineData(0.8f, false, false, 0.5f, true, false, 1f, 0f)]
    [InlineData(0.8f, false, false, 0.5f, true, true, 1f, 0.4f)]
    [InlineData(0.8f, false, false, 1f, false, false, 0.5f, 0.4f)]
    [InlineData(1f, false, true, 0f, false, false, 0.25f, 0.25f)]
    public void A_voice_gain_combines_volume_listener_and_group(
        float volume, bool muted, bool ignoreListenerVolume, float listenerVolume, bool listenerPaused, bool ignoreListenerPause, float groupGain, float expected)
    {
        Assert.Equal(expected, AudioMixing.VoiceGain(volume, muted, ignoreListenerVolume, listenerVolume, listenerPaused, ignoreListenerPause, groupGain), 4);
    }

    [Fact]
    public void Exposed_parameters_drive_group_levels_and_child_groups_inherit_them()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var menuMusic = mixer.AddGroup("MenuMusic", music);
        mixer.Expose("MusicVolume", music);

        Assert.True(mixer.SetFloat("MusicVolume", -6f));
        menuMusic.VolumeDb = -6f;
        Assert.True(mixer.GetFloat("MusicVolume", out float level));
        Assert.Equal(-6f, level);
        // Parent and child are both at -6 dB, so their gains multiply: 0.501 * 0.501 is about
        // 0.251.
        Assert.Equal(0.251f, menuMusic.Gain, 3);

        Assert.True(mixer.SetFloat("MusicVolume", -200f));
        Assert.Equal(0f, menuMusic.Gain);

        // Unknown names are reported by the return value, not by an exception.
        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
    }
}
