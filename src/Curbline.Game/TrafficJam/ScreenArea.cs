using System.Numerics;

namespace Curbline.Game.TrafficJam;

/// <summary>A rectangle of the screen in viewport fractions (0..1 from the bottom-left).</summary>
public readonly record struct ScreenArea(Vector2 Min, Vector2 Max)
{
    public static ScreenArea Whole { get; } = new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
}
