using Curbline.Engine.Maths;

namespace Curbline.Engine.Effects;

/// <summary>Colour keys over a particle's life (0..1), blended linearly; it tints the start colour.</summary>
public sealed class ColourGradient
{
    readonly (float time, Color colour)[] keys;

    public ColourGradient(params (float time, Color colour)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs a key", nameof(keys));
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    /// <summary>White at full alpha fading to white at zero: the plain fade-out most effects want.</summary>
    public static ColourGradient FadeOut(float holdUntil = 0.6f) => new((holdUntil, Color.White), (1f, Color.White.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].time) return keys[0].colour;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].colour;
    }
}
