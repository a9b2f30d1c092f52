using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;

namespace Curbline.Game.Scenes.MenuStandIn;

/// <summary>
/// The desktop keys of the stand-in menu: Up/Down or W/S move the highlight, Enter opens the highlighted mode.
/// Escape is left alone: the menu has nothing to go back to, and quitting takes the Quit button.
/// </summary>
public sealed class StandInMenuKeys : Behaviour
{
    public StandInMenu? menu;

    protected override void OnFrame()
    {
        // A panel over the menu (an interstitial, the consent question) owns the keys.
        if (menu == null || World.UI().Focus.Owner != null) return;
        var input = World.Input;
        if (input.WasPressed(Key.Up) || input.WasPressed(Key.W)) menu.MoveHighlight(-1);
        if (input.WasPressed(Key.Down) || input.WasPressed(Key.S)) menu.MoveHighlight(1);
        // Alt+Enter is the desktop's full-screen switch, not a choice.
        if (input.WasPressed(Key.Enter) && !input.IsHeld(Key.Alt)) menu.OpenHighlighted();
    }
}
