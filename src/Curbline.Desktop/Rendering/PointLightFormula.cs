using System.Numerics;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// What one point or spot light adds to a surface at a point, exactly as the surface shader's light loop works it
/// out, so light worked out ahead (the ground light map) matches the light a surface gets per pixel.
/// </summary>
public static class PointLightFormula
{
    /// <param name="positionRange">xyz position, w range, as the view packs it.</param>
    /// <param name="colour">rgb colour times intensity.</param>
    /// <param name="directionCone">xyz direction of travel, w cosine of the cone's half angle.</param>
    public static Vector3 LightAt(Vector3 point, Vector3 normal, Vector4 positionRange, Vector3 colour, Vector4 directionCone)
    {
        float falloff = Falloff(point, positionRange, directionCone);
        if (falloff == 0) return Vector3.Zero;
        var l = Vector3.Normalize(new Vector3(positionRange.X, positionRange.Y, positionRange.Z) - point);
        return colour * (falloff * (0.25f + 0.75f * MathF.Max(Vector3.Dot(normal, l), 0)));
    }

    /// <summary>How much of the light's colour reaches the point, before the surface's facing: by distance and cone.</summary>
    public static float Falloff(Vector3 point, Vector4 positionRange, Vector4 directionCone)
    {
        var toLight = new Vector3(positionRange.X, positionRange.Y, positionRange.Z) - point;
        float distance = toLight.Length();
        float range = positionRange.W;
        if (distance >= range) return 0;
        var l = toLight / MathF.Max(distance, 0.0001f);
        float reach = distance / range;
        float window = 1 - reach * reach;
        float falloff = window * window / (1 + 0.02f * distance * distance);
        float cosOuter = directionCone.W;
        return falloff * SmoothStep(cosOuter, cosOuter + (1 - cosOuter) * 0.25f, Vector3.Dot(-l, new Vector3(directionCone.X, directionCone.Y, directionCone.Z)));
    }

    static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
