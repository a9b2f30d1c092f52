using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;

namespace Curbline.Game.Scenes;

/// <summary>The day sky and the sun, high at the front left, that the daytime driving scenes share.</summary>
public static class Daylight
{
    public static readonly Color SunColour = Color.FromHex("#FFF4E6");

    public static void AddTo(SceneObject root)
    {
        root.AddChild("Environment").With<SceneEnvironment>(e => e.Settings = EnvironmentSettings.Day);
        root.AddChild("Sun").Turned(52f, 29f, 0f).With<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Colour = SunColour;
            l.Intensity = 0.78f;
        });
    }
}
