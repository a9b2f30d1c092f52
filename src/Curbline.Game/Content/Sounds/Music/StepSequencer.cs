/*
 * Renders a song offline by walking its bars and steps and mixing a fresh Tone into one
 * SampleBuffer for each hit. The small factory methods below hold the instruments' settings, while
 * Render decides when they sound. The buffer runs past the loop's end, and that tail is folded
 * back before levelling.
 */
using Curbline.Engine.Audio;
using Curbline.Game.Content.Sounds.Synth;

namespace Curbline.Game.Content.Sounds.Music;

/// <summary>
/// Plays a <see cref="SongSpec"/> into a seamless loop: pad chords, bass, arpeggio and drums. Notes that ring past
/// the last bar are folded back onto the first, so the loop sounds as if it had always been playing.
/// </summary>
public static class StepSequencer
{
    /// <summary>
    /// Must outlast the longest ring past the last bar, the pad's 0.5 s release, because
    /// SampleBuffer.Add cuts notes off at the buffer's end.
    /// </summary>
    const double TailSeconds = 1.5;

    public static AudioClip Render(string name, SongSpec song, float peak)
    {
        var buffer = new SampleBuffer(song.Seconds + TailSeconds);
        // Snares and hats each take the next seed, so hits differ but renders repeat: Menu's first
        // bar uses 1000 to 1003 for its four hats.
        uint seed = 1000;
        for (int bar = 0; bar < song.Bars; bar++)
        {
            double barStart = bar * song.BarSeconds;
            var chord = song.Scale.Chord(song.Root, song.Progression[bar % song.Progression.Length]);
            AddPad(buffer, song, chord, barStart);
            for (int step = 0; step < SongSpec.StepsPerBar; step++)
            {
                double at = barStart + step * song.StepSeconds;
                if (Hit(song.Kick, step)) buffer.Add(Kick(), at);
                if (Hit(song.Snare, step)) AddSnare(buffer, at, seed++);
                if (Hit(song.Hat, step)) buffer.Add(Hat(seed++, accent: step % 4 == 0), at);
                if (Hit(song.Bass, step)) buffer.Add(Bass(chord[0] - 24, song.StepSeconds * 0.9), at);
                int tone = song.Arpeggio[step];
                // A tone of 3 needs a chord of at least four notes.
                if (tone >= 0) buffer.Add(Arp(song.Lead, chord[tone] + 12, song.StepSeconds), at);
            }
        }
        // Folding comes first because the added tail can raise the peak.
        var loop = SampleBuffer.Normalised(buffer.WrapTail(song.Seconds), peak);
        return new AudioClip(name, loop, SampleBuffer.SampleRate, isLoop: true);
    }

    static bool Hit(string pattern, int step) => pattern[step] == 'x';

    /// <summary>
    /// Doubles three chord notes with a copy 0.4% sharp, so 440 Hz beats against 441.76 Hz.
    /// </summary>
    static void AddPad(SampleBuffer buffer, SongSpec song, int[] chord, double at)
    {
        var env = Envelope.Pad(0.25, 0.5);
        for (int i = 0; i < 3; i++)
        {
            double f = Scale.Frequency(chord[i]);
            var voice = new Tone(Waveform.Saw, f, song.BarSeconds, env, 0.12f * song.PadLevel) { Filter = FilterMode.LowPass, Cutoff = 1100 };
            buffer.Add(voice, at).Add(voice with { Frequency = f * 1.004, Wave = Waveform.Triangle, Gain = 0.2f * song.PadLevel, Filter = FilterMode.None }, at);
        }
    }

    static Tone Kick() => new(Waveform.Sine, 150, 0.28, Envelope.Pluck(0.002, 0.28), 0.9f) { FrequencyEnd = 42 };

    static void AddSnare(SampleBuffer buffer, double at, uint seed)
    {
        buffer.Add(new Tone(Waveform.Noise, 0, 0.16, Envelope.Pluck(0.001, 0.16), 0.45f) { Filter = FilterMode.BandPass, Cutoff = 1900, Resonance = 0.9, Seed = seed }, at);
        buffer.Add(new Tone(Waveform.Triangle, 190, 0.08, Envelope.Pluck(0.001, 0.08), 0.35f) { FrequencyEnd = 150 }, at);
    }

    /// <summary>
    /// An accent's 0.06 s decay outlasts the 0.04 s hold, so it is still at about 0.34 when the 5
    /// ms release begins.
    /// </summary>
    static Tone Hat(uint seed, bool accent) =>
        new(Waveform.Noise, 0, 0.04, Envelope.Pluck(0.0005, accent ? 0.06 : 0.035), accent ? 0.22f : 0.14f) { Filter = FilterMode.HighPass, Cutoff = 7500, Seed = seed };

    static Tone Bass(int note, double seconds) =>
        new(Waveform.Square, Scale.Frequency(note), seconds, new Envelope(0.004, 0.1, 0.6f, 0.04), 0.35f) { Filter = FilterMode.LowPass, Cutoff = 700 };

    static Tone Arp(Waveform wave, int note, double stepSeconds) =>
        new(wave, Scale.Frequency(note), stepSeconds * 0.8, new Envelope(0.003, stepSeconds * 1.5, 0.15f, 0.12), 0.16f) { Filter = FilterMode.LowPass, Cutoff = 3200 };
}
