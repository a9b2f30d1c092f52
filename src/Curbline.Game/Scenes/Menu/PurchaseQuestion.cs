/*
 * Builds one inactive, full-screen dimmed backdrop with a centred card on it, and returns the
 * dialog component that drives it. The widgets are made first and then handed to the dialog, whose
 * Confirm and Cancel are wired to the buttons last. Heading and body start empty, so their text
 * has to be set before the card is shown.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Core.Purchases;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The small card that asks before a purchase and then marks the car as the player's; shared by both garages and the racing menu.</summary>
static class PurchaseQuestion
{
    public static PurchaseDialog Build(SceneObject dialogs)
    {
        var backdrop = dialogs.AddImage("Purchase", Anchor.Stretch, Vector2.Zero, Color.Black.WithAlpha(0.55f));
        var root = backdrop.Object;
        var card = root.AddPanel("Card", Anchor.Centre, new Vector2(920, 0)).ArrangeAsColumn(spacing: 3 * UIStyle.Grid, padding: Padding.All(48));
        card.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(0.97f);
        // Filled inside the row's build callback and read when the dialog is set up, so the
        // callback must have run by the time AddRow returns.
        SceneObject? mark = null;
        UIText? heading = null;
        card.AddRow("Title", spacing: 24, build: title =>
        {
            title.Require<UIRect>().FillsAcross();
            title.AddImage("Coin", new Vector2(72), picture: Pictures.Get(PictureId.Coin));
            heading = title.AddText("Heading", "", new Vector2(0, 72), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left).Grows();
            mark = title.AddImage("Yours", new Vector2(72), UIStyle.Success, Pictures.Get(PictureId.Tick)).Object;
        });
        var body = card.AddText("Body", "", new Vector2(0, 48), UIStyle.BodyText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left).FillsAcross();
        UIButton? confirm = null, cancel = null;
        var buttons = card.AddRow("Buttons", autoSize: LayoutAxes.Height, build: row =>
        {
            row.Require<UIStack>().FillsAcross();
            // The dialog does not exist yet, so both buttons start with empty actions and get
            // their handlers once it does.
            cancel = row.AddButton("Cancel", "Cancel", () => { }, ButtonKind.Secondary, 300).WithShortcut(Key.Escape, "Esc");
            // The growing gap takes the spare width, which keeps Cancel at the left end and Buy at
            // the right.
            row.AddSpace("Gap").Grows();
            confirm = row.AddButton("Confirm", "Buy", () => { }, ButtonKind.Primary, 300);
        });
        var dialog = root.Add<PurchaseDialog>(d =>
        {
            d.heading = heading;
            d.body = body;
            d.buttons = buttons;
            d.yoursMark = mark;
        });
        confirm!.OnClick.Configure(dialog.Confirm);
        cancel!.OnClick.Configure(dialog.Cancel);
        dialog.keys = root.AddFocusScope(confirm, cancel);
        dialog.backdrop = backdrop;
        root.SetActive(false);
        return dialog;
    }
}
