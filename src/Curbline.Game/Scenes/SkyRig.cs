using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;

namespace Curbline.Game.Scenes;

/// <summary>What lights a scene: its sky, ambient and fog, and one sun turned to <see cref="SunAngles"/> (Euler degrees).</summary>
public sealed record SkyRig(EnvironmentSettings Air, Vector3 SunAngles, Color SunColour, float SunIntensity)
{
    /// <summary>The clear day of the driving scenes: the sun high at the front left.</summary>
    public static readonly SkyRig Day = new(EnvironmentSettings.Day, new Vector3(52f, 29f, 0f), Color.FromHex("#FFF4E6"), 0.78f);

    public void AddTo(SceneObject root)
    {
        root.AddChild("Environment").With<SceneEnvironment>(e => e.Settings = Air);
        root.AddChild("Sun").Turned(SunAngles.X, SunAngles.Y, SunAngles.Z).With<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Colour = SunColour;
            l.Intensity = SunIntensity;
        });
    }
}
