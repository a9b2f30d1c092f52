namespace Curbline.Packages.Vehicles;

/// <summary>
/// How the chase view tells the speed without the speedometer: the field of view opens as the car goes faster (and
/// further under nitro), and above motorway speeds the view trembles faintly, as a light car does on the road.
/// </summary>
internal static class SpeedFeel
{
    /// <summary>Below this the view is as its camera was set.</summary>
    internal const float WidenFromKmh = 40f;
    internal const float WidenFullKmh = 220f;
    /// <summary>Degrees the view opens by at full speed, and on top of that while nitro burns.</summary>
    internal const float WidenDegrees = 12f;
    internal const float BoostWidenDegrees = 8f;
    internal const float ShakeFromKmh = 150f;
    internal const float ShakeFullKmh = 260f;
    /// <summary>The trembling at full speed and under nitro, metres either way.</summary>
    internal const float ShakeMetres = 0.035f;
    internal const float BoostShakeMetres = 0.03f;

    /// <summary>Extra degrees of field of view at <paramref name="kmh"/> with nitro burning by <paramref name="boost"/> (0..1).</summary>
    internal static float WidenAt(float kmh, float boost) =>
        WidenDegrees * Share(kmh, WidenFromKmh, WidenFullKmh) + BoostWidenDegrees * Math.Clamp(boost, 0f, 1f);

    /// <summary>How far the view trembles either way at <paramref name="kmh"/> with nitro burning by <paramref name="boost"/>, metres.</summary>
    internal static float ShakeAt(float kmh, float boost) =>
        ShakeMetres * Share(kmh, ShakeFromKmh, ShakeFullKmh) + BoostShakeMetres * Math.Clamp(boost, 0f, 1f);

    /// <summary>0 at or below <paramref name="from"/>, 1 at or above <paramref name="full"/>, eased in between.</summary>
    static float Share(float kmh, float from, float full)
    {
        float t = Math.Clamp((kmh - from) / (full - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
