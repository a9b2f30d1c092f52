using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;

namespace Curbline.Game.Driving.Hud;

/// <summary>
/// The desktop keys for the HUD's buttons: Esc pauses or resumes, C camera, H horn, E engine, Enter start;
/// F3 shows or hides the frame rate.
/// A key presses its button as the pointer would, so a hidden or inactive button ignores it too.
/// </summary>
public sealed class HudShortcuts : Behaviour
{
    public UIButton? pause;
    public UIButton? resume;
    public UIButton? camera;
    public UIButton? horn;
    public UIButton? engine;
    public UIButton? start;
    public SceneObject? frameRate;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.WasPressed(Key.Escape))
        {
            if (resume is { IsRunning: true }) resume.Click();
            else pause?.Click();
        }
        if (input.WasPressed(Key.C)) camera?.Click();
        if (input.WasPressed(Key.H)) horn?.Click();
        if (input.WasPressed(Key.E)) engine?.Click();
        if (input.WasPressed(Key.Enter)) start?.Click();
        if (input.WasPressed(Key.F3) && frameRate != null) frameRate.SetActive(!frameRate.ActiveSelf);
    }
}
