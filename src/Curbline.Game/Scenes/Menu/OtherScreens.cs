/*
 * Builds the overlay as an inactive screen under the canvas and returns its handler, so nothing
 * shows until the screen is activated. The handler is added first because the Back button binds to
 * its FocusToMain, and it is then given the hint's bar and the two animators.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The focus view's overlay.</summary>
static class OtherScreens
{
    const float Margin = UIStyle.SafeMargin;
    const float BannerBand = MainScreen.BannerBand;
    /// <summary>The hint keeps clear of the bottom edge by more than the margin, under the car.</summary>
    const float HintLift = Margin + 48;

    public static PanelHandler Focus(SceneObject canvas, MainMenu menu)
    {
        var screen = canvas.Screen("Focus Screen");
        var panel = screen.Add<PanelHandler>(p => p.mainmenu = menu);
        // Y is negative going down from the top-left anchor, so the button sits below both the
        // margin and the banner band.
        var backButton = screen.SoundButton(menu, "Back", "Back", panel.FocusToMain, Anchor.TopLeft, new Vector2(Margin, -Margin - BannerBand),
            width: 280, sound: ClipNames.Back).WithShortcut(Key.Escape, "Esc");
        screen.AddFocusScope(backButton, backButton);
        var back = backButton.Object;
        var hint = screen.AddColumn("Hint", spacing: 2 * UIStyle.Grid, anchor: Anchor.Bottom, position: new Vector2(0, HintLift));
        hint.AddText("Text", "Drag, arrow keys or right stick to turn the view", new Vector2(1100, 48), UIStyle.BodyText, bold: true);
        var bar = hint.AccentBar("Bar", 240);
        panel.allElements = [bar];
        // Each offset points towards the element's own screen edge: 60 units left for Back, 60
        // down for the hint.
        panel.TransitionImage = [MenuTransitions.AddStates(back, new Vector2(-60, 0)), MenuTransitions.AddStates(hint, new Vector2(0, -60))];
        screen.SetActive(false);
        return panel;
    }
}
