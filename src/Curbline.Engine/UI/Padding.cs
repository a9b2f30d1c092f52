namespace Curbline.Engine.UI;

/// <summary>Room a layout keeps free inside its edges, in reference pixels.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float each) => new(each, each, each, each);

    public static Padding Sides(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    internal float Horizontal => Left + Right;
    internal float Vertical => Top + Bottom;
}
