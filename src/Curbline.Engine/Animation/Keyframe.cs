namespace Curbline.Engine.Animation;

/// <summary>A value at a time in a clip; <see cref="Ease"/> shapes the stretch that arrives at this key.</summary>
internal readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);
