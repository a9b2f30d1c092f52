using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;

namespace Curbline.Game.Scenes.Racing;

/// <summary>How the blocks between a race scene's streets are dressed.</summary>
public enum RaceDressing
{
    /// <summary>Brick and plaster houses with lit shop windows.</summary>
    OldTown,
    /// <summary>Fields behind fences, forest, and a village.</summary>
    Country,
    /// <summary>Glass towers with lit windows and neon.</summary>
    City,
}

/// <summary>
/// One race scene's setting: its road network and loop, its night air and moon, its lamps and accent colours, and
/// how its blocks are dressed. The three race scenes differ only in this. Its kerbs glow in <see cref="KerbLine"/> where
/// <see cref="KerbGlow"/> is above 0, so the road's edges show at night where the edges of the blocks do not glow.
/// </summary>
public sealed record RaceLook(
    string SceneName,
    RaceCircuit Circuit,
    RaceDressing Dressing,
    EnvironmentSettings Air,
    Color MoonColour,
    float MoonIntensity,
    Color LampColour,
    Color Accent,
    Color SecondAccent,
    Color BlockGround,
    Color Verge,
    Color Edge,
    float EdgeHeight,
    float EdgeGlow,
    Color KerbLine,
    float KerbGlow,
    int Seed);
