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
    public static void RegisterAll(World world, KeyValueStore consentStore, bool noAds = false, string? firstScene = null)
    {
        world.Scenes.Register(StartScene.Definition(consentStore, noAds, firstScene));
        foreach (var name in SceneNames.BuildOrder)
            if (name != SceneNames.Start) world.Scenes.Register(Built.GetValueOrDefault(name) ?? Placeholder(name));
    }

    /// <summary>The scenes built so far; every other name gets a stand-in.</summary>
    public static IReadOnlyDictionary<string, SceneDefinition> Built { get; } = new Dictionary<string, SceneDefinition>
    {
        [SceneNames.GamePlay] = School.GamePlayScene.Definition,
        [SceneNames.GamePlayParking] = ParkingScene.Definition,
        [SceneNames.ParkingJam] = TrafficJam.TrafficJamScene.Definition,
        [SceneNames.MainMenu] = Menu.MenuScene.Definition,
        [SceneNames.ClassicNightTime] = Racing.RaceScene.Definitions[0],
        [SceneNames.GreenNightTime] = Racing.RaceScene.Definitions[1],
        [SceneNames.ModrenNightTime] = Racing.RaceScene.Definitions[2],
    };

    // Scenes still to be built: a named stand-in so loading, returning to the menu and tests work end to end.
    static SceneDefinition Placeholder(string name) => SceneDefinition.Simple(name, scene =>
    {
        var canvas = scene.AddCanvas("Canvas");
        canvas.AddBackdrop();
        var placeholder = canvas.Add<ScenePlaceholder>(p => p.sceneName = name);
        canvas.AddText("Name", name, Anchor.Centre, new Vector2(1200, 120), UIStyle.TitleText, bold: true);
        var back = canvas.AddButton("Back", "Main menu", placeholder.BackToMainMenu, Anchor.Bottom, new Vector2(0, 160));
        canvas.AddFocusScope(primary: back, back: back);
    });
}
