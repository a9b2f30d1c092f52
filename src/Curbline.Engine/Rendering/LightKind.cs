namespace Curbline.Engine.Rendering;

public enum LightKind
{
    /// <summary>Parallel light along the object's forward, like the sun; position and range do not matter.</summary>
    Directional,
    /// <summary>Shines all round from the object's position, fading to nothing at its range.</summary>
    Point,
    /// <summary>A cone along the object's forward from its position: headlights, lamp heads.</summary>
    Spot,
}
