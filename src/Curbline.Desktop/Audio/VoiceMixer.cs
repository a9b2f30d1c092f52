using System.Numerics;
using Curbline.Engine.Audio;

namespace Curbline.Desktop.Audio;

/// <summary>
/// Mixes the audio model's voices into one mono stream, or a stereo one (left and right interleaved) in which each
/// voice stands where the model's pan puts it. Each voice keeps its own cursor here, started where the model's
/// playback was when the voice first appeared, and moved on at the output rate times its pitch, so a voice sounds
/// continuous however the game's frames and the device's buffers line up.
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

    /// <summary>
    /// Fills <paramref name="output"/> with the next frames of <paramref name="voices"/>, heard from <paramref name="listener"/>:
    /// one sample a frame, or with two <paramref name="channels"/> a left and a right one.
    /// </summary>
    public void Mix(IReadOnlyList<AudioVoice> voices, Vector3? listener, Span<float> output, int channels = 1)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Mono or stereo");
        output.Clear();
        heard.Clear();
        for (int v = 0; v < voices.Count; v++)
        {
            var voice = voices[v];
            heard.Add(voice.Id);
            double cursor = cursors.TryGetValue(voice.Id, out var known) ? known : voice.Position;
            float gain = voice.Gain * Attenuation(voice, listener);
            cursors[voice.Id] = gain > 0 || voice.Loop ? Render(voice, cursor, gain, output, channels) : Skip(voice, cursor, output.Length / channels);
        }
        foreach (var id in cursors.Keys)
            if (!heard.Contains(id)) gone.Add(id);
        foreach (var id in gone) cursors.Remove(id);
        gone.Clear();
        for (int i = 0; i < output.Length; i++) output[i] = SoftClip(output[i]);
    }

    double Step(AudioVoice voice) => voice.Pitch * (double)voice.Clip.SampleRate / OutputRate;

    /// <summary>
    /// Each ear's share of a voice at <paramref name="pan"/>: the near ear keeps it whole and the far one loses what the
    /// pan takes, so a centred voice (music, the interface) plays as loud as in mono.
    /// </summary>
    public static (float Left, float Right) EarGains(float pan)
    {
        pan = Math.Clamp(pan, -1f, 1f);
        return (1f - MathF.Max(pan, 0f), 1f + MathF.Min(pan, 0f));
    }

    double Render(AudioVoice voice, double cursor, float gain, Span<float> output, int channels)
    {
        var clip = voice.Clip;
        double step = Step(voice);
        int loopLength = clip.LoopEnd - clip.LoopStart;
        bool loops = voice.Loop && loopLength > 0;
        var (left, right) = EarGains(voice.Pan);
        for (int i = 0; i < output.Length; i += channels)
        {
            if (loops && cursor >= clip.LoopEnd) cursor = clip.LoopStart + (cursor - clip.LoopEnd) % loopLength;
            else if (!loops && cursor >= clip.SampleCount) return cursor;
            int at = (int)cursor;
            float frac = (float)(cursor - at);
            int next = at + 1 < clip.SampleCount ? at + 1 : loops ? clip.LoopStart : at;
            float here = clip.Sample(at);
            float sample = (here + (clip.Sample(next) - here) * frac) * gain;
            if (channels == 1) output[i] += sample;
            else
            {
                output[i] += sample * left;
                output[i + 1] += sample * right;
            }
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
