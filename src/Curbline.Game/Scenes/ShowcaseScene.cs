using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Game.Content;

namespace Curbline.Game.Scenes;

/// <summary>
/// The start-up showcase: the display set by day or by night, seen from across the plaza, with a guide line out
/// to the street and a small interface.
/// </summary>
public static class ShowcaseScene
{
    public const string DayName = "Showcase";
    public const string NightName = "ShowcaseNight";
    public static IReadOnlyList<string> Names { get; } = [DayName, NightName];

    public static void Register(World world)
    {
        world.Scenes.Register(SceneDefinition.Simple(DayName, scene => Build(scene, night: false)));
        world.Scenes.Register(SceneDefinition.Simple(NightName, scene => Build(scene, night: true)));
    }

    static void Build(Scene scene, bool night)
    {
        var root = scene.CreateObject("Showcase");
        var stand = DisplaySet.Build(root, night, engineRunning: true);
        root.AddChild("Camera").At(-5.4f, 3.1f, -7.4f).With<AudioListener>().With<Camera>(out var camera, c => c.FieldOfView = 50);
        camera.Transform.LookAt(new Vector3(0.6f, 0.6f, 2.2f));

        // A guide line from the stand out to the street, as the driving lessons draw them.
        stand.AddChild("Guide").With<LineRenderer>(line =>
        {
            line.Colour = Palette.WhitePaint.WithAlpha(0.85f);
            line.Width = 0.22f;
            line.SetPositions([new(4.2f, 0.08f, -1.5f), new(5.6f, 0.08f, 1.0f), new(6.2f, 0.08f, 3.6f), new(6.4f, 0.08f, 6.0f)]);
        });
        ShowcaseOverlay.Add(scene, night);
    }
}
