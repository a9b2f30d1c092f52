using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;

namespace Curbline.Game.Racing;

/// <summary>
/// The desktop keys of a race: Enter (or gamepad A) presses the start button, Esc (or gamepad Start) pauses and resumes.
/// A key presses its button as the pointer would, so a hidden button ignores it.
/// </summary>
public sealed class RaceShortcuts : Behaviour
{
    public UIButton? start;
    public UIButton? pause;
    public UIButton? resume;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.WasPressed(Key.Enter) || input.WasPressed(GamepadButton.A)) Press(start);
        if (input.WasPressed(Key.Escape) || input.WasPressed(GamepadButton.Start))
        {
            if (resume is { Object.ActiveInHierarchy: true }) resume.Click();
            else Press(pause);
        }
    }

    static void Press(UIButton? button)
    {
        if (button is { Object.ActiveInHierarchy: true }) button.Click();
    }
}
