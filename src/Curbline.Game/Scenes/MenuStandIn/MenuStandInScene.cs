using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Game.Core;

namespace Curbline.Game.Scenes.MenuStandIn;

/// <summary>
/// "MainMenu" until the real menus are built: the display set by day, the car turning quietly to the right of a
/// list of the playable modes, each opening at its next level.
/// </summary>
public static class MenuStandInScene
{
    public static SceneDefinition Definition { get; } = SceneDefinition.Simple(SceneNames.MainMenu, Build);

    static void Build(Scene scene)
    {
        var root = scene.CreateObject("Backdrop");
        // The engine stays off: the menu music carries the scene.
        DisplaySet.Build(root, night: false, engineRunning: false);
        root.AddChild("Camera").At(-4.4f, 2.3f, -8.8f).With<AudioListener>().With<Camera>(out var camera, c => c.FieldOfView = 50);
        camera.Transform.LookAt(new Vector3(-2.2f, 0.7f, 1.0f));

        var menu = scene.CreateObject("Menu").Add<StandInMenu>();
        StandInMenuLayout.Build(scene, menu);
    }
}
