namespace Curbline.Game.Tests.Content;

/// <summary>
/// Measures a loop's seam: the step from its last sample back to its first, against the largest ordinary steps in
/// the clip (the 99.9th percentile, so a single freak sample does not set the bar).
/// </summary>
static class LoopSeam
{
    public static (float Wrap, float TypicalLargest) Measure(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++) steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        return (MathF.Abs(samples[0] - samples[^1]), steps[(int)(steps.Length * 0.999)]);
    }

    public static bool IsSeamless(float[] samples)
    {
        var (wrap, typical) = Measure(samples);
        return wrap <= typical;
    }

    public static void AssertSeamless(float[] samples)
    {
        var (wrap, typical) = Measure(samples);
        Assert.True(wrap <= typical, $"loop seam jumps {wrap:0.0000}, the clip's steps reach {typical:0.0000}");
    }
}
