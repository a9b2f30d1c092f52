using Curbline.Engine.Core;

namespace Curbline.Game.Racing;

/// <summary>
/// One car's recent resets: a car stuck again soon after being put back on a reset point goes back to the one before
/// it instead, so a car that keeps hitting the same wall gets a longer run at the corner rather than the same spot.
/// </summary>
public sealed class ResetLedger
{
    /// <summary>Seconds during which a reset point is not used again for the same car.</summary>
    public const float RepeatSeconds = 10f;

    readonly Dictionary<Transform, double> lastUsed = [];

    /// <summary>The reset point to put the car on at <paramref name="now"/>, having last passed <paramref name="passed"/>.</summary>
    /// <param name="route">The scene's reset points in driving order; a point not in it is used as it is.</param>
    public Transform? Choose(Transform? passed, IReadOnlyList<Transform> route, double now)
    {
        if (passed == null) return null;
        int index = IndexOf(route, passed);
        var point = passed;
        for (int back = 1; index >= 0 && back < route.Count && RecentlyUsed(point, now); back++)
            point = route[(index - back + route.Count) % route.Count];
        lastUsed[point] = now;
        return point;
    }

    bool RecentlyUsed(Transform point, double now) => lastUsed.TryGetValue(point, out double at) && now - at < RepeatSeconds;

    static int IndexOf(IReadOnlyList<Transform> route, Transform point)
    {
        for (int i = 0; i < route.Count; i++)
            if (route[i] == point) return i;
        return -1;
    }
}
