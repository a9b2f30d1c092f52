namespace Curbline.Engine.Scenes;

/// <summary>For scene builders made of parts that yield their own slices.</summary>
public static class BuildSlices
{
    /// <summary>
    /// Runs a part that yields its own progress (0..1), passing each of its slices on as progress between
    /// <paramref name="from"/> and <paramref name="to"/> of the whole build.
    /// </summary>
    public static IEnumerable<float> Within(this IEnumerable<float> part, float from, float to)
    {
        foreach (float progress in part) yield return from + (to - from) * Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>Runs a part to its end at once, for a caller that builds in one go.</summary>
    public static void Complete(this IEnumerable<float> part)
    {
        foreach (float _ in part) { }
    }
}
