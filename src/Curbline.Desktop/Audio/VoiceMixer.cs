using System.Numerics;
using Curbline.Engine.Audio;

namespace Curbline.Desktop.Audio;

/// <summary>
/// Mixes the audio model's voices into one mono stream. Each voice keeps its own cursor here, started where the
/// model's playback was when the voice first appeared, and moved on at the output rate times its pitch, so a
/// voice sounds continuous however the game's frames and the device's buffers line up.
/// </summary>
public sealed class VoiceMixer(int outputRate = AudioClip.DefaultSampleRate)
{
    /// <summary>Distance in metres at which a fully spatial voice is at half its gain.</summary>
    public const float HalfGainDistance = 12f;

    readonly Dictionary<long, double> cursors = [];
    readonly HashSet<long> heard = [];
    readonly List<long> gone = [];

    public int OutputRate { get; } = outputRate;

    /// <summary>Voices that still have a cursor here.</summary>
    public int TrackedVoices => cursors.Count;

    /// <summary>Fills <paramref name="output"/> with the next samples of <paramref name="voices"/>, heard from <paramref name="listener"/>.</summary>
    public void Mix(IReadOnlyList<AudioVoice> voices, Vector3? listener, Span<float> output)
    {
        output.Clear();
        heard.Clear();
        for (int v = 0; v < voices.Count; v++)
        {
            var voice = voices[v];
            heard.Add(voice.Id);
            double cursor = cursors.TryGetValue(voice.Id, out var known) ? known : voice.Position;
            float gain = voice.Gain * Attenuation(voice, listener);
            cursors[voice.Id] = gain > 0 || voice.Loop ? Render(voice, cursor, gain, output) : Skip(voice, cursor, output.Length);
        }
        foreach (var id in cursors.Keys)
            if (!heard.Contains(id)) gone.Add(id);
        foreach (var id in gone) cursors.Remove(id);
        gone.Clear();
        for (int i = 0; i < output.Length; i++) output[i] = SoftClip(output[i]);
    }

    double Step(AudioVoice voice) => voice.Pitch * (double)voice.Clip.SampleRate / OutputRate;

    double Render(AudioVoice voice, double cursor, float gain, Span<float> output)
    {
        var clip = voice.Clip;
        double step = Step(voice);
        int loopLength = clip.LoopEnd - clip.LoopStart;
        bool loops = voice.Loop && loopLength > 0;
        for (int i = 0; i < output.Length; i++)
        {
            if (loops && cursor >= clip.LoopEnd) cursor = clip.LoopStart + (cursor - clip.LoopEnd) % loopLength;
            else if (!loops && cursor >= clip.SampleCount) return cursor;
            int at = (int)cursor;
            float frac = (float)(cursor - at);
            int next = at + 1 < clip.SampleCount ? at + 1 : loops ? clip.LoopStart : at;
            float here = clip.Sample(at);
            output[i] += (here + (clip.Sample(next) - here) * frac) * gain;
            cursor += step;
        }
        return cursor;
    }

    /// <summary>A silent voice still moves on, so it is in the right place when it becomes audible.</summary>
    double Skip(AudioVoice voice, double cursor, int count) => cursor + Step(voice) * count;

    static float Attenuation(AudioVoice voice, Vector3? listener)
    {
        if (voice.SpatialBlend <= 0 || listener is not { } ear) return 1f;
        float distance = Vector3.Distance(voice.EmitterPosition, ear);
        float spatial = 1f / (1f + distance / HalfGainDistance);
        return 1f + (spatial - 1f) * Math.Clamp(voice.SpatialBlend, 0f, 1f);
    }

    /// <summary>Keeps a loud moment from wrapping or cracking: linear below 0.8, then bending smoothly towards 1.</summary>
    static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.8f) return x;
        return MathF.Sign(x) * (0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f));
    }
}
