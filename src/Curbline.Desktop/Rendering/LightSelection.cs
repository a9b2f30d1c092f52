using System.Numerics;
using Curbline.Engine.Rendering;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Gathers a view's lights: the first directional light becomes the sun, and the point and spot lights that may
/// light something in view, the ones that matter most near the camera first, wait for each object to pick from.
/// </summary>
public sealed class LightSelection
{
    public const int MaxViewLights = 64;

    /// <summary>Where the default sun sits: high, front-left of the scene as the camera usually sees it.</summary>
    public static readonly Vector3 DefaultSunTravel = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));
    public static readonly Vector3 DefaultSunColour = new(1.0f, 0.96f, 0.9f);

    /// <summary>A point light's cone cosine: below any angle's, so the shader's spot factor is exactly one without a branch.</summary>
    public const float PointCone = -2f;

    readonly Light[] candidates = new Light[256];
    readonly float[] scores = new float[256];

    public Vector3 SunTravel { get; private set; } = DefaultSunTravel;
    public Vector3 SunColour { get; private set; } = DefaultSunColour;
    public int Count { get; private set; }

    /// <summary>xyz position, w range.</summary>
    public Vector4[] PositionRange { get; } = new Vector4[MaxViewLights];
    /// <summary>rgb colour times intensity, w 0 for point, 1 for spot.</summary>
    public Vector4[] ColourKind { get; } = new Vector4[MaxViewLights];
    /// <summary>xyz direction of travel, w cosine of the cone's half angle (<see cref="PointCone"/> for a point light).</summary>
    public Vector4[] DirectionCone { get; } = new Vector4[MaxViewLights];
    /// <summary>Whether the light is still, and so already in the ground light map.</summary>
    public bool[] Still { get; } = new bool[MaxViewLights];

    /// <summary>Picks this view's lights; a light whose reach is wholly out of view cannot light anything seen, so it is left out.</summary>
    public void Select(IReadOnlyList<Light> lights, Vector3 viewer, ViewFrustum view, StillLights? still = null)
    {
        bool sunFound = false;
        int n = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Intensity <= 0) continue;
            if (light.Kind == LightKind.Directional)
            {
                if (sunFound) continue;
                sunFound = true;
                SunTravel = light.Transform.Forward;
                SunColour = new Vector3(light.Colour.R, light.Colour.G, light.Colour.B) * light.Intensity;
                continue;
            }
            if (n == candidates.Length || !view.MayContain(light.Transform.Position, light.Range)) continue;
            // Nearer and wider lights first: a lamp's pool counts from the edge of its range, not its centre.
            candidates[n] = light;
            scores[n] = Vector3.Distance(light.Transform.Position, viewer) - light.Range;
            n++;
        }
        if (!sunFound)
        {
            SunTravel = DefaultSunTravel;
            SunColour = DefaultSunColour;
        }
        Array.Sort(scores, candidates, 0, n);
        Count = Math.Min(n, MaxViewLights);
        for (int i = 0; i < Count; i++)
        {
            var light = candidates[i];
            (PositionRange[i], ColourKind[i], DirectionCone[i]) = Pack(light);
            Still[i] = still?.IsStill(light) ?? false;
        }
        Array.Clear(candidates, 0, n);
    }

    /// <summary>A point or spot light as the shader takes it.</summary>
    public static (Vector4 PositionRange, Vector4 ColourKind, Vector4 DirectionCone) Pack(Light light)
    {
        var c = light.Colour;
        bool spot = light.Kind == LightKind.Spot;
        return (new Vector4(light.Transform.Position, MathF.Max(light.Range, 0.01f)),
            new Vector4(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity, spot ? 1 : 0),
            new Vector4(light.Transform.Forward, spot ? MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f) : PointCone));
    }
}
