using System.Numerics;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// What one point or spot light adds to a surface at a point, exactly as the surface shader's light loop works it
/// out, so light baked into a still mesh's vertices matches the light the same mesh gets per pixel.
/// </summary>
public static class PointLightFormula
{
    /// <param name="positionRange">xyz position, w range, as the view packs it.</param>
    /// <param name="colour">rgb colour times intensity.</param>
    /// <param name="directionCone">xyz direction of travel, w cosine of the cone's half angle.</param>
    public static Vector3 LightAt(Vector3 point, Vector3 normal, Vector4 positionRange, Vector3 colour, Vector4 directionCone)
    {
        var toLight = new Vector3(positionRange.X, positionRange.Y, positionRange.Z) - point;
        float distance = toLight.Length();
        float range = positionRange.W;
        if (distance >= range) return Vector3.Zero;
        var l = toLight / MathF.Max(distance, 0.0001f);
        float reach = distance / range;
        float window = 1 - reach * reach;
        float falloff = window * window / (1 + 0.02f * distance * distance);
        float cosOuter = directionCone.W;
        falloff *= SmoothStep(cosOuter, cosOuter + (1 - cosOuter) * 0.25f, Vector3.Dot(-l, new Vector3(directionCone.X, directionCone.Y, directionCone.Z)));
        return colour * (falloff * (0.25f + 0.75f * MathF.Max(Vector3.Dot(normal, l), 0)));
    }

    static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
