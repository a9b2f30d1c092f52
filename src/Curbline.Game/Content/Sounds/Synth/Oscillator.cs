namespace Curbline.Game.Content.Sounds.Synth;

/// <summary>
/// Phase-accumulating oscillator. Square and saw are band-limited at their edges (polyBLEP) so high notes do not
/// fold back into harsh aliasing.
/// </summary>
public struct Oscillator(Waveform wave, uint seed = 1)
{
    double phase;
    NoiseSource noise = new(seed);

    /// <summary>Next sample at <paramref name="frequency"/> Hz.</summary>
    public float Next(double frequency, int sampleRate)
    {
        double dt = frequency / sampleRate;
        double p = phase;
        phase += dt;
        phase -= Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin((float)(p * Math.Tau)),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1 - Blep(p, dt)),
            Waveform.Square => (float)((p < 0.5 ? 1 : -1) + Blep(p, dt) - Blep((p + 0.5) % 1, dt)),
            _ => noise.Next(),
        };
    }

    static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
