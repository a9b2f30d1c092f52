using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Engine.Storage;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Scenes.Parking;

namespace Curbline.Game.Scenes;

/// <summary>Registers every scene of the game in build order, the start scene first.</summary>
public static class GameScenes
{
    public static void RegisterAll(World world, KeyValueStore consentStore, bool noAds = false)
    {
        world.Scenes.Register(StartScene.Definition(consentStore, noAds));
        foreach (var name in SceneNames.BuildOrder)
            if (name != SceneNames.Start) world.Scenes.Register(Built(name));
    }

    static SceneDefinition Built(string name) => name switch
    {
        SceneNames.GamePlayParking => ParkingScene.Definition,
        _ => Placeholder(name),
    };

    // Scenes still to be built: a named stand-in so loading, returning to the menu and tests work end to end.
    static SceneDefinition Placeholder(string name) => SceneDefinition.Simple(name, scene =>
    {
        var canvas = scene.AddCanvas("Canvas");
        var placeholder = canvas.Add<ScenePlaceholder>(p => p.sceneName = name);
        canvas.AddText("Name", name, Anchor.Centre, new Vector2(1200, 120), UIStyle.TitleText, bold: true);
        if (name != SceneNames.MainMenu)
            canvas.AddButton("Back", "Main menu", placeholder.BackToMainMenu, Anchor.Bottom, new Vector2(0, 160));
    });
}
