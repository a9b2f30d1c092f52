/*
 * Sorts the keys once at construction, then each Evaluate scans them for the pair around the time
 * and blends with the supplied interpolator.
 */
namespace Curbline.Engine.Animation;

/// <summary>Keys sorted by time, sampled by easing between the two around a time and holding the ends.</summary>
sealed class KeyframeCurve<T>
{
    readonly Keyframe<T>[] keys;
    readonly Func<T, T, float, T> interpolate;

    public KeyframeCurve(IEnumerable<Keyframe<T>> keys, Func<T, T, float, T> interpolate)
    {
        // The sort is stable, so keys sharing a time keep their given order and make a jump.
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(keys));
        this.interpolate = interpolate;
    }

    public T Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        // The returns above leave a numeric time strictly between the first and last keys, so the
        // scan stops in range.
        int next = 1;
        while (keys[next].Time < time) next++;
        var a = keys[next - 1];
        var b = keys[next];
        float span = b.Time - a.Time;
        float progress = span <= 0f ? 1f : (time - a.Time) / span;
        // Keys at 1 and 3 sampled at 2.5 give progress 0.75, which InQuad on the later key turns
        // into 0.5625.
        return interpolate(a.Value, b.Value, Easing.Apply(b.Ease, progress));
    }
}
