using Curbline.Engine.Core;

namespace Curbline.Game.Core;

/// <summary>Stands in for a scene that is not built yet: it names the scene and offers the way back to the menu.</summary>
public sealed class ScenePlaceholder : Behaviour
{
    public string sceneName = "";

    public void BackToMainMenu() => World.Scenes.Load(SceneNames.MainMenu);
}
