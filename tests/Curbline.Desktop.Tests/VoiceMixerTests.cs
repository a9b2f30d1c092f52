/*
 * Feeds VoiceMixer hand-made voices and short clips and checks the samples it writes. Mix takes
 * the voices sounding now, the listener's position or null, and a buffer to fill; the mixer
 * remembers a cursor per voice between calls, so several tests mix twice with one mixer. Clips and
 * mixer share one rate, so at pitch 1 the cursor moves one clip sample per output frame and
 * expected values can be read straight off the clip.
 */
using System.Numerics;
using Curbline.Desktop.Audio;
using Curbline.Engine.Audio;

namespace Curbline.Desktop.Tests;

public class VoiceMixerTests
{
    const int Rate = 1000;

    /// <summary>Sample i of the ramp is i / 100, so the value heard tells where the cursor was.</summary>
    static readonly AudioClip Ramp = new("Ramp", Enumerable.Range(0, 100).Select(i => i / 100f).ToArray(), Rate, isLoop: true);

    /// <summary>
    /// The defaults make a flat, centred, looping voice at full gain, so a test names only what it
    /// is about.
    /// </summary>
    static AudioVoice Voice(long id, AudioClip clip, float gain = 1f, float pitch = 1f, bool loop = true, double position = 0,
        float spatialBlend = 0, Vector3 at = default, float pan = 0f) =>
        new(id, new AudioSource(), clip, position, gain, pitch, loop, IsOneShot: false, spatialBlend, at, pan);

    // pan; what the left and right ears hear of a 0.4 tone
    [Theory]
    [InlineData(0f, 0.4f, 0.4f)]
    [InlineData(-1f, 0.4f, 0f)]
    [InlineData(1f, 0f, 0.4f)]
    [InlineData(-0.5f, 0.4f, 0.2f)]
    [InlineData(0.25f, 0.3f, 0.4f)]
    public void In_stereo_a_voice_stands_where_its_pan_puts_it_and_a_centred_one_is_as_loud_as_in_mono(float pan, float left, float right)
    {
        // Pan only turns down the far ear: left is 0.4 * min(1, 1 - pan) and right is 0.4 * min(1,
        // 1 + pan). At -0.5 the right ear gets 0.2 while the left keeps 0.4.
        var mixer = new VoiceMixer(Rate);
        var tone = new AudioClip("Tone", Enumerable.Repeat(0.4f, 50).ToArray(), Rate, isLoop: true);
        var output = new float[8];
        mixer.Mix([Voice(1, tone, pan: pan)], null, output, channels: 2);
        for (int frame = 0; frame < 4; frame++)
        {
            // Stereo samples are interleaved, left before right, so eight floats hold four frames.
            Assert.Equal(left, output[2 * frame], 4);
            Assert.Equal(right, output[2 * frame + 1], 4);
        }
    }

    [Fact]
    public void A_stereo_buffer_moves_a_voice_on_by_its_frames_not_its_samples()
    {
        var mono = new VoiceMixer(Rate);
        var stereo = new VoiceMixer(Rate);
        var monoOut = new float[30];
        var stereoOut = new float[60];
        mono.Mix([Voice(1, Ramp)], null, monoOut);
        stereo.Mix([Voice(1, Ramp)], null, stereoOut, channels: 2);
        mono.Mix([Voice(1, Ramp)], null, monoOut);
        stereo.Mix([Voice(1, Ramp)], null, stereoOut, channels: 2);
        // Both buffers hold 30 frames, so the second one starts at ramp sample 30 (0.30) in both
        // mixers. Counting samples would have put the stereo voice at 60. Index 59 is the right
        // ear of the last frame, equal to mono because the voice is centred.
        Assert.Equal(monoOut[0], stereoOut[0], 4);
        Assert.Equal(monoOut[29], stereoOut[59], 4);
    }

    [Fact]
    public void A_voice_carries_on_from_its_own_cursor_across_buffers_and_wraps_at_the_loop()
    {
        var mixer = new VoiceMixer(Rate);
        var first = new float[60];
        var second = new float[60];
        AudioVoice[] voices = [Voice(1, Ramp, gain: 0.5f, position: 20)];

        mixer.Mix(voices, null, first);
        // The model's position moves on too, but the mixer keeps its own continuous cursor.
        mixer.Mix([voices[0] with { Position = 70 }], null, second);

        // Starting at 20, the first buffer ends on sample 79 and the second goes on at 80, not at
        // the 70 it was told. Twenty frames later the cursor reaches 100, the clip's length, and
        // is back at 0.
        Assert.Equal(0.5f * 0.20f, first[0], 4);
        Assert.Equal(0.5f * 0.79f, first[59], 4);
        Assert.Equal(0.5f * 0.80f, second[0], 4);
        Assert.Equal(0.5f * 0.00f, second[20], 4);
    }

    /// <summary>
    /// The cursor stands at index * pitch: 10 * 2 = 20 gives 0.20. At 3 * 1.5 = 4.5 it falls
    /// between two samples, and the expected 0.045 is halfway between 0.04 and 0.05.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 10, 0.20f)]
    [InlineData(0.5f, 10, 0.05f)]
    [InlineData(1.5f, 3, 0.045f)]
    public void Pitch_scales_how_fast_the_cursor_moves(float pitch, int index, float expected)
    {
        var mixer = new VoiceMixer(Rate);
        var output = new float[20];
        mixer.Mix([Voice(1, Ramp, pitch: pitch)], null, output);
        Assert.Equal(expected, output[index], 4);
    }

    [Fact]
    public void A_one_pass_voice_falls_silent_at_its_end_and_a_vanished_voice_is_forgotten()
    {
        var mixer = new VoiceMixer(Rate);
        var blip = new AudioClip("Blip", [0.5f, 0.5f, 0.5f, 0.5f], Rate);
        var output = new float[8];

        mixer.Mix([Voice(7, blip, loop: false)], null, output);
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0], output);

        // The buffer still holds the blip, so mixing no voices must write silence over it and not
        // just leave it alone.
        mixer.Mix([], null, output);
        Assert.All(output, s => Assert.Equal(0f, s));
        Assert.Equal(0, mixer.TrackedVoices);
    }

    [Fact]
    public void Voices_add_up_and_loud_sums_bend_below_one_instead_of_wrapping()
    {
        var mixer = new VoiceMixer(Rate);
        var tone = new AudioClip("Loud", Enumerable.Repeat(0.3f, 50).ToArray(), Rate, isLoop: true);
        var output = new float[10];

        mixer.Mix([Voice(1, tone), Voice(2, tone)], null, output);
        // Two voices sum to 0.6, which must pass unbent. Four sum to 1.2, which has to be squeezed
        // under 1 yet stay louder than 0.8.
        Assert.Equal(0.6f, output[0], 4);

        mixer.Mix([Voice(1, tone), Voice(2, tone), Voice(3, tone), Voice(4, tone)], null, output);
        Assert.InRange(output[0], 0.8f, 1f);
    }

    [Fact]
    public void A_spatial_voice_is_quieter_far_from_the_listener_and_a_flat_one_is_not()
    {
        var mixer = new VoiceMixer(Rate);
        var tone = new AudioClip("Tone", Enumerable.Repeat(0.4f, 50).ToArray(), Rate, isLoop: true);
        var far = new Vector3(0, 0, VoiceMixer.HalfGainDistance);
        var output = new float[1];

        mixer.Mix([Voice(1, tone, spatialBlend: 1, at: far)], Vector3.Zero, output);
        // With the listener at the origin, the voice stands exactly HalfGainDistance away, so 0.4
        // becomes 0.2. The flat voice below has the same position, but a spatial blend of 0 makes
        // the mixer ignore it.
        Assert.Equal(0.2f, output[0], 4);

        mixer.Mix([Voice(2, tone, spatialBlend: 0, at: far)], Vector3.Zero, output);
        Assert.Equal(0.4f, output[0], 4);
    }
}
