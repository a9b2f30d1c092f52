using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Engine.Rendering;

/// <summary>A light source at its object's pose; directional and spot lights shine along the object's forward.</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Colour { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in metres at which a point or spot light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 40f;

    protected override void OnEnabled() => RenderRegistry.Of(World).lights.Add(this);
    protected override void OnDisabled() => RenderRegistry.Of(World).lights.Remove(this);
}
