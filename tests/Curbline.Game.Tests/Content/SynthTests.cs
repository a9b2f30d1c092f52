/*
 * Checks the synthesiser on short buffers: when tones sound, their pitch, filtering, the two ways
 * of closing a loop, and normalising. Most tests add one Tone to a SampleBuffer at a start time in
 * seconds and then measure the samples, by Rms for loudness, by zero crossings for pitch or
 * through LoopSeam for clicks.
 */
using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Tests.Content;

public class SynthTests
{
    /// <summary>
    /// Root mean square, the steady loudness of a stretch of samples. An empty span divides zero by
    /// zero and gives NaN, which fails the comparisons made here.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    [Fact]
    public void A_tone_sounds_from_its_start_for_its_duration_plus_release()
    {
        var tone = new Tone(Waveform.Square, 440, 0.2, new Envelope(0.01, 0.05, 0.5f, 0.05));
        var s = new SampleBuffer(1.0).Add(tone, 0.1).Samples;
        // The tone starts at 0.1 s, holds for 0.2 and releases over 0.05, so it ends at 0.35. The
        // silence check starts one sample later, which leaves room for rounding.
        int start = SampleBuffer.SamplesIn(0.1), end = SampleBuffer.SamplesIn(0.35);

        Assert.All(s[..start], x => Assert.Equal(0f, x));
        Assert.All(s[(end + 1)..], x => Assert.Equal(0f, x));
        Assert.True(Rms(s.AsSpan(start, end - start)) > 0.3f);
    }

    [Theory]
    [InlineData(Waveform.Sine, 441)]
    [InlineData(Waveform.Square, 300)]
    [InlineData(Waveform.Saw, 1000)]
    public void Oscillators_run_at_the_asked_frequency(Waveform wave, int frequency)
    {
        var s = new SampleBuffer(1.0).Add(new Tone(wave, frequency, 1.0, Envelope.Pad(0.0001, 0.0001)), 0).Samples;
        int upward = 0;
        // Each cycle crosses zero upwards once, so over one second the count is the frequency; the
        // margin of 2 allows for the cut cycles at either end.
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 && s[i] >= 0) upward++;
        Assert.InRange(upward, frequency - 2, frequency + 2);
    }

    [Fact]
    public void Low_pass_keeps_lows_and_cuts_highs()
    {
        Tone Through(double f) => new(Waveform.Sine, f, 0.5, Envelope.Pad(0.0001, 0.0001)) { Filter = FilterMode.LowPass, Cutoff = 500 };
        float low = Rms(new SampleBuffer(0.5).Add(Through(100), 0).Samples);
        float high = Rms(new SampleBuffer(0.5).Add(Through(8000), 0).Samples);

        // A full-scale sine has an RMS of about 0.707, so this range means that 100 Hz passes
        // nearly untouched under the 500 Hz cutoff.
        Assert.InRange(low, 0.65f, 0.75f);
        Assert.True(high < low * 0.02f);
    }

    [Fact]
    public void Crossfade_closes_a_tone_that_does_not_fit_the_loop_whole()
    {
        // 443.3 Hz leaves a fraction of a cycle at the end of one second: cut raw, the loop clicks.
        var buffer = new SampleBuffer(1.1).Add(new Tone(Waveform.Sine, 443.3, 1.1, Envelope.Pad(0.0001, 0.0001)), 0);
        var raw = buffer.Samples[..SampleBuffer.SamplesIn(1.0)];
        Assert.False(LoopSeam.IsSeamless(raw));

        // The buffer is 1.1 s long because the crossfade needs 0.1 s of sound beyond the 1.0 s
        // loop; the result is only the loop.
        var loop = buffer.Crossfade(1.0, 0.1);
        Assert.Equal(SampleBuffer.SamplesIn(1.0), loop.Length);
        LoopSeam.AssertSeamless(loop);
    }

    [Fact]
    public void Wrap_tail_carries_a_note_over_the_loop_end_onto_its_start()
    {
        var buffer = new SampleBuffer(1.5).Add(new Tone(Waveform.Sine, 220, 0.3, Envelope.Pluck(0.001, 0.3)), 0.9);
        var loop = buffer.WrapTail(1.0).ToArray();

        Assert.Equal(SampleBuffer.SamplesIn(1.0), loop.Length);
        Assert.True(Rms(loop.AsSpan(0, SampleBuffer.SamplesIn(0.1))) > 0.01f);
        // The note runs from 0.9 to 1.2 s, so its last 0.2 s lands on the loop's start. Between
        // that tail and the note's own beginning there must be exact silence.
        Assert.All(loop[SampleBuffer.SamplesIn(0.25)..SampleBuffer.SamplesIn(0.85)], x => Assert.Equal(0f, x));
    }

    [Fact]
    public void Normalising_sets_the_peak_and_keeps_silence_silent()
    {
        var s = SampleBuffer.Normalised([0.1f, -0.4f, 0.2f], 0.9f);
        // The loudest sample is −0.4, so the gain is 0.9 / 0.4 = 2.25; signs are kept, and 0.1
        // becomes 0.225.
        Assert.Equal(-0.9f, s[1], 5);
        Assert.Equal(0.225f, s[0], 5);
        // Silence has a peak of zero, by which no gain can be worked out, so it has to come back
        // as zeros and not NaN.
        Assert.All(SampleBuffer.Normalised(new float[4], 0.9f).ToArray(), x => Assert.Equal(0f, x));
    }
}
