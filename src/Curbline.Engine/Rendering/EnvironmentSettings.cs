using Curbline.Engine.Maths;

namespace Curbline.Engine.Rendering;

/// <summary>Sky gradient, ambient light and linear distance fog. Fog ends fully in <see cref="FogColour"/> at <see cref="FogEnd"/>.</summary>
public sealed record EnvironmentSettings(Color SkyTop, Color SkyHorizon, Color Ambient, Color FogColour, float FogStart, float FogEnd)
{
    /// <summary>Clear day: blue sky, soft light ambient and a faint haze into the horizon colour far away.</summary>
    public static readonly EnvironmentSettings Day = new(
        Color.FromHex("#8EC9F0"), Color.FromHex("#DDEFFC"), new Color(0.44f, 0.47f, 0.53f), Color.FromHex("#DDEFFC"), 120f, 600f);

    /// <summary>Race night: near-black sky, blue-grey fog from 40 m and a dim cool ambient.</summary>
    public static readonly EnvironmentSettings Night = new(
        Color.FromHex("#0B1020"), Color.FromHex("#1A2236"), new Color(0.09f, 0.10f, 0.16f), Color.FromHex("#1A2236"), 40f, 220f);
}
