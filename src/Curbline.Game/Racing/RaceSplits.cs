namespace Curbline.Game.Racing;

/// <summary>
/// When one racer reached each waypoint count of its race: the timing line that gaps are read from. The gap between
/// two racers is how long ago the one ahead stood where the one behind stands now.
/// </summary>
public sealed class RaceSplits
{
    readonly List<double> reachedAt = [];
    int firstCount;

    /// <summary>The racer stands at <paramref name="count"/> at <paramref name="now"/>; earlier splits are forgotten.</summary>
    public void Begin(int count, double now)
    {
        reachedAt.Clear();
        firstCount = count;
        reachedAt.Add(now);
    }

    /// <summary>The racer has reached <paramref name="count"/> at <paramref name="now"/>.</summary>
    public void Reach(int count, double now)
    {
        if (reachedAt.Count == 0) Begin(count, now);
        while (firstCount + reachedAt.Count <= count) reachedAt.Add(now);
    }

    /// <summary>When the racer reached <paramref name="count"/>, or NaN if it has not (or it was before its start).</summary>
    public double At(int count)
    {
        int i = count - firstCount;
        return i >= 0 && i < reachedAt.Count ? reachedAt[i] : double.NaN;
    }

    /// <summary>Seconds <paramref name="ahead"/> is in front of a racer at <paramref name="behindCount"/> at <paramref name="now"/>; NaN if it never stood there.</summary>
    public static double Gap(RaceSplits ahead, int behindCount, double now) => now - ahead.At(behindCount);
}
