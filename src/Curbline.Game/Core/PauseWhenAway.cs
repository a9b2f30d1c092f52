using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Core.Settings;

namespace Curbline.Game.Core;

/// <summary>
/// Sits on a level's or race's pause button and presses it when the player leaves the window (it loses focus or is
/// minimised) while they are playing, so nothing happens to the car behind their back. The settings can turn it off.
/// </summary>
public sealed class PauseWhenAway : Behaviour
{
    UIButton? pause;
    PlayerSettings? settings;
    bool wasAtWindow = true;

    protected override void OnCreated()
    {
        pause = Object.Get<UIButton>();
        settings = World.Services.GetOrAdd(static _ => new PlayerSettings());
    }

    protected override void OnFrame()
    {
        bool atWindow = World.Input.WindowFocused;
        // Playing is no panel open: a pause, result or intro panel already holds the game.
        if (wasAtWindow && !atWindow && settings!.PauseWhenAway && World.UI().Focus.Owner == null) pause?.Click();
        wasAtWindow = atWindow;
    }
}
