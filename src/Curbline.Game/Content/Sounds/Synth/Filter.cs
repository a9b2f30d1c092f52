namespace Curbline.Game.Content.Sounds.Synth;

public enum FilterMode { None, LowPass, BandPass, HighPass }

/// <summary>
/// Two-pole state-variable filter in the trapezoidal form, which stays stable while its cutoff sweeps every sample
/// (whooshes, sirens) and up to near the Nyquist frequency.
/// </summary>
public struct Filter(FilterMode mode, double q = 0.707)
{
    double ic1, ic2;
    double lastCutoff = double.NaN, a1, a2, a3;
    readonly double k = 1 / q;

    public float Process(float x, double cutoff, int sampleRate)
    {
        if (mode == FilterMode.None) return x;
        if (cutoff != lastCutoff)
        {
            lastCutoff = cutoff;
            double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate);
            a1 = 1 / (1 + g * (g + k));
            a2 = g * a1;
            a3 = g * a2;
        }
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return (float)(mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => x - k * v1 - v2,
        });
    }
}
