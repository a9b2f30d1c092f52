/*
 * Builds the menu's widgets and wires them to the StandInMenu that runs them. Build walks the
 * playable modes and then the coming ones with one running y, and AddCard turns each into a
 * clickable face carrying a ModeCard. Only the playable cards go into menu.cards, so the keyboard
 * highlight passes over the others. The loading screen gets its own canvas, and its panel, bar and
 * caption are stored on the menu for the moment a mode opens.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Core;
using Curbline.Game.Decor;
using Curbline.Game.Driving;

namespace Curbline.Game.Scenes.MenuStandIn;

/// <summary>
/// The stand-in menu's interface in the HUD's look: the title panel and the list of mode cards in a column on the
/// left (the car turns in the space to the right), the coin balance top right, Quit under the list, and the
/// loading screen over everything.
/// </summary>
static class StandInMenuLayout
{
    const float Margin = UIStyle.SafeMargin;
    const float ColumnWidth = 600;
    const float QuitWidth = 240;
    const float TitleHeight = 168;
    const float CardHeight = UIStyle.PrimaryButtonHeight;
    const float CardGap = 2 * UIStyle.Grid;
    const float Inset = 4 * UIStyle.Grid;

    public static void Build(Scene scene, StandInMenu menu)
    {
        var canvas = scene.AddCanvas("Menu Canvas");
        AddTitle(canvas);
        AddCoins(canvas);

        // Positions count down from the top edge as negative y, so the first card starts below the
        // margin, the title panel and a gap of three grid units.
        float y = -Margin - TitleHeight - 3 * UIStyle.Grid;
        foreach (var mode in StandInModes.Playable)
        {
            // The order of adding is the order the highlight moves in. Each pass has its own mode
            // variable, so each click opens its own card's mode.
            menu.cards.Add(AddCard(canvas, mode.Title, mode.Detail(), y, mode, () => menu.Open(mode)));
            y -= CardHeight + CardGap;
        }
        foreach (var title in StandInModes.ComingSoon)
        {
            // AddCard sets button on every card it returns, which is what the ! relies on.
            AddCard(canvas, title, "Coming soon", y, null, () => { }).button!.Interactable = false;
            y -= CardHeight + CardGap;
        }
        canvas.AddButton("Quit", "Quit", menu.Quit, Anchor.BottomLeft, new Vector2(Margin, Margin), ButtonKind.Secondary, QuitWidth);

        AddLoadingScreen(scene, menu);
        canvas.Add<StandInMenuKeys>(k => k.menu = menu);
    }

    static void AddTitle(SceneObject canvas) =>
        canvas.AddPanel("Title Panel", Anchor.TopLeft, new Vector2(ColumnWidth, TitleHeight), panel =>
        {
            // The title fills 20 to 108 units below the panel's top and the hint 108 to 148,
            // leaving 20 of the 168 free below; change one and the others must follow.
            panel.AddText("Title", "Curbline", Anchor.TopLeft, new Vector2(ColumnWidth - 2 * Inset, 88), UIStyle.TitleText,
                position: new Vector2(Inset, -20), bold: true, alignment: HorizontalAlignment.Left);
            panel.AddText("Hint", "\u2191 \u2193 choose \u00b7 Enter drive", Anchor.TopLeft, new Vector2(ColumnWidth - 2 * Inset, 40),
                UIStyle.SmallText, UIStyle.TextSecondary, new Vector2(Inset, -108), alignment: HorizontalAlignment.Left);
        }, new Vector2(Margin, -Margin));

    static void AddCoins(SceneObject canvas) =>
        canvas.AddPanel("Coins", Anchor.TopRight, new Vector2(400, 104), panel =>
        {
            // The coin ends at 24 + 64 = 88 and the amount runs from 104 to 376, which leaves 24
            // of the 400 free on the right as on the left.
            panel.AddImage("Coin", Anchor.Left, new Vector2(64), position: new Vector2(24, 0), picture: Pictures.Get(PictureId.Coin));
            panel.AddText("Cash", GameManager.CoinText(Coins.Balance), Anchor.Left, new Vector2(272, 64),
                UIStyle.HeadingText, position: new Vector2(104, 0), bold: true, alignment: HorizontalAlignment.Left);
        }, new Vector2(-Margin, -Margin));

    static ModeCard AddCard(SceneObject canvas, string title, string detail, float y, MenuMode? mode, Action onClick)
    {
        var face = canvas.AddImage(title, Anchor.TopLeft, new Vector2(ColumnWidth, CardHeight), UIStyle.Panel, new Vector2(Margin, y));
        face.CornerRadius = UIStyle.ButtonCornerRadius;
        face.EdgeColor = UIStyle.PanelEdge;
        face.EdgeWidth = UIStyle.PanelEdgeWidth;
        face.Object.AddText("Title", title, Anchor.Left, new Vector2(340, CardHeight), UIStyle.ButtonText,
            position: new Vector2(Inset, 0), bold: true, alignment: HorizontalAlignment.Left);
        var detailText = face.Object.AddText("Detail", detail, Anchor.Right, new Vector2(220, CardHeight), UIStyle.BodyText,
            UIStyle.TextSecondary, new Vector2(-Inset, 0), alignment: HorizontalAlignment.Right);
        var button = face.Object.Add<UIButton>(b => b.OnClick.Configure(onClick));
        // The card keeps the face and detail text because ModeCard.Highlighted recolours both, and
        // the button because Enter clicks it through OpenHighlighted.
        return face.Object.Add<ModeCard>(c =>
        {
            c.mode = mode;
            c.face = face;
            c.detail = detailText;
            c.button = button;
        });
    }

    static void AddLoadingScreen(Scene scene, StandInMenu menu)
    {
        var canvas = scene.AddCanvas("Loading Canvas", sortOrder: 5);
        // Full alpha keeps the menu from showing through while the scene loads.
        var panel = canvas.AddImage("Loading Panel", Anchor.Stretch, Vector2.Zero, UIStyle.Panel.WithAlpha(1f)).Object;
        panel.AddText("Text", "Loading...", Anchor.Centre, new Vector2(600, 96), UIStyle.HeadingText, bold: true, position: new Vector2(0, 72))
            .Object.Add<scale_animation>(s => s.animate_scale = true);
        // Empty until StandInMenu.Open writes the chosen mode's title and detail into it.
        menu.loadingCaption = panel.AddText("Caption", "", Anchor.Centre, new Vector2(900, 48), UIStyle.BodyText, UIStyle.TextSecondary);
        menu.loadingBar = panel.AddFillBar("Track", "Bar", Anchor.Centre, new Vector2(640, 24), UIStyle.Primary, new Vector2(0, -72), fill: 0f);
        menu.loadingPanel = panel;
        // Stays hidden until StandInMenu.Open hands the panel to SceneLoader.
        panel.SetActive(false);
    }
}
