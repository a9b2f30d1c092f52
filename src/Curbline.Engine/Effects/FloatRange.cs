namespace Curbline.Engine.Effects;

/// <summary>A float picked uniformly between <see cref="Min"/> and <see cref="Max"/>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Pick(Random random) => Min + (Max - Min) * random.NextSingle();
}
