using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The focus view's overlay, the garage screen and the mode screen's container.</summary>
static class OtherScreens
{
    const float Margin = UIStyle.SafeMargin;
    const float BannerBand = MainScreen.BannerBand;

    public static PanelHandler Focus(SceneObject canvas, MainMenu menu)
    {
        var screen = canvas.Screen("Focus Screen");
        var panel = screen.Add<PanelHandler>(p => p.mainmenu = menu);
        var backButton = screen.SoundButton(menu, "Back", "Back", panel.FocusToMain, Anchor.TopLeft, new Vector2(Margin, -Margin - BannerBand),
            width: 280, sound: ClipNames.Back).WithShortcut(Key.Escape, "Esc");
        screen.AddFocusScope(backButton, backButton);
        var back = backButton.Object;
        var hint = screen.AddArea("Hint").Placed(Anchor.Bottom, new Vector2(0, Margin), new Vector2(1100, 120));
        hint.AddText("Text", "Drag, arrow keys or right stick to turn the view", Anchor.Top, new Vector2(1100, 48), UIStyle.BodyText, bold: true);
        var bar = hint.AccentBar("Bar", Anchor.Top, new Vector2(0, -64), 240);
        panel.allElements = [bar];
        panel.TransitionImage = [MenuTransitions.AddStates(back, new Vector2(-60, 0)), MenuTransitions.AddStates(hint, new Vector2(0, -60))];
        screen.SetActive(false);
        return panel;
    }

    /// <summary>The garage screen: a labelled place for the car shop, which comes with the garage.</summary>
    public static PanelHandler Garage(SceneObject canvas, MainMenu menu)
    {
        var screen = canvas.Screen("Garage Screen");
        var panel = screen.Add<PanelHandler>(p => p.mainmenu = menu);
        // The car shop's card leaves room for the rectangle banner beside it.
        screen.Add<ScreenBanners>(b =>
        {
            b.menu = menu;
            b.native = true;
        });
        var card = screen.AddPanel("Car Shop", Anchor.Centre, new Vector2(900, 420));
        card.AddText("Heading", "Garage", Anchor.Top, new Vector2(800, 80), UIStyle.HeadingText, bold: true, position: new Vector2(0, -48));
        card.AddText("Body", "The car shop opens here soon.", Anchor.Top, new Vector2(800, 48), UIStyle.BodyText, UIStyle.TextSecondary,
            new Vector2(0, -160));
        var bar = card.AccentBar("Bar", Anchor.Top, new Vector2(0, -136), 200);
        var back = card.SoundButton(menu, "Back", "Back", panel.GoBackClick, Anchor.Bottom, new Vector2(0, 48), sound: ClipNames.Back)
            .WithShortcut(Key.Escape, "Esc");
        screen.AddFocusScope(back, back);
        panel.allElements = [bar];
        panel.TransitionImage = [MenuTransitions.AddStates(card, new Vector2(0, -60))];
        screen.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The container of the mode screen. Until the mode screen and its grids arrive it holds a simple list of the
    /// playable modes, each opening at its next level.
    /// </summary>
    public static SceneObject Modes(SceneObject canvas, MainMenu menu, QuickModes quick)
    {
        var container = canvas.AddArea("Mode Selection");
        container.Add<ScreenBanners>(b => b.menu = menu);
        var screen = container.AddArea("Mode Screen");
        var column = screen.AddArea("Modes").Placed(Anchor.TopLeft, new Vector2(Margin, -Margin - BannerBand), new Vector2(640, 860));
        column.AddText("Heading", "Choose a mode", Anchor.TopLeft, new Vector2(640, 72), UIStyle.HeadingText, bold: true,
            alignment: HorizontalAlignment.Left);
        float y = -104;
        foreach (var mode in PlayableModes.Playable)
        {
            quick.cards.Add(Card(column, mode.Title, mode.Detail(), y, mode, () => quick.Open(mode)));
            y -= UIStyle.PrimaryButtonHeight + 2 * UIStyle.Grid;
        }
        Card(column, "Racing", "Night races", y, null, () => menu.racingMenu?.ShowFrom(container));
        y -= UIStyle.PrimaryButtonHeight + 2 * UIStyle.Grid;
        var back = column.SoundButton(menu, "Back", "Back", () => menu.ChangeScreen(container, menu.mainPanel?.Object, menu.trans1), Anchor.TopLeft,
            new Vector2(0, y - 2 * UIStyle.Grid), width: 280, sound: ClipNames.Back).WithShortcut(Key.Escape, "Esc");
        screen.AddFocusScope(quick.cards[0].button, back);
        MenuTransitions.AddStates(column, new Vector2(-60, 0)).DefaultState = nameof(animationName.TransIn);
        container.SetActive(false);
        return container;
    }

    static ModeCard Card(SceneObject parent, string title, string detail, float y, MenuMode? mode, Action onClick)
    {
        const float width = 640, inset = 4 * UIStyle.Grid;
        var face = parent.AddImage(title, Anchor.TopLeft, new Vector2(width, UIStyle.PrimaryButtonHeight), UIStyle.Panel, new Vector2(0, y));
        face.CornerRadius = UIStyle.ButtonCornerRadius;
        face.EdgeColor = UIStyle.PanelEdge;
        face.EdgeWidth = UIStyle.PanelEdgeWidth;
        face.Object.AddText("Title", title, Anchor.Left, new Vector2(360, UIStyle.PrimaryButtonHeight), UIStyle.ButtonText,
            position: new Vector2(inset, 0), bold: true, alignment: HorizontalAlignment.Left);
        face.Object.AddText("Detail", detail, Anchor.Right, new Vector2(220, UIStyle.PrimaryButtonHeight), UIStyle.BodyText,
            UIStyle.TextSecondary, new Vector2(-inset, 0), alignment: HorizontalAlignment.Right);
        var button = face.Object.Add<UIButton>(b => b.OnClick.Configure(onClick));
        return face.Object.Add<ModeCard>(c =>
        {
            c.mode = mode;
            c.button = button;
        });
    }
}
