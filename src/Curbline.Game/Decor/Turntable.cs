using Curbline.Engine.Core;

namespace Curbline.Game.Decor;

/// <summary>Turns its object steadily about the vertical axis, as a display stand does.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees a second; positive turns clockwise seen from above.</summary>
    public float DegreesPerSecond { get; set; } = 12f;

    protected override void OnFrame() => Transform.Rotate(new System.Numerics.Vector3(0, DegreesPerSecond * Time.Delta, 0));
}
