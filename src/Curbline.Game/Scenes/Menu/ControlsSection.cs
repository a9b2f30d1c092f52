/*
 * Lays out the settings rows and wires them to one ControlsList, which holds the labels and does
 * the work when a button is clicked. Build must run first, because it creates that list;
 * AddGraphics and AddGhosts then take the list and fill in its quality and ghost labels. Positions
 * are measured from the area's top left corner, with y falling as rows go down. Build also hangs a
 * hidden key-capture overlay on the dialog, which the list gets hold of through its fields.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Core.Settings;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The settings card's right half: the window and frame-rate buttons, then every action with its keys and pad control.</summary>
static class ControlsSection
{
    /// <summary>
    /// Key buttons are 32 high in rows 36 apart, which leaves 4 between one action's buttons and
    /// the next; a taller key button needs a taller row.
    /// </summary>
    const float Row = 36, KeyWidth = 130, KeyHeight = 32, NameWidth = 250, PadWidth = 180;

    /// <summary>
    /// The area must already have its size, since the right-hand items are placed back from its
    /// width.
    /// </summary>
    public static ControlsList Build(SceneObject area, SceneObject dialog, MainMenu menu)
    {
        var list = area.Add<ControlsList>();
        float width = area.Require<UIRect>().SizeDelta.X;
        Heading(area, "Display", 0);
        Label(area, "Window", new Vector2(0, -52), 150);
        list.windowLabel = SmallButton(area, menu, "Window mode", list.ToggleWindow, new Vector2(150, -48), 200);
        Label(area, "Frame rate", new Vector2(380, -52), 150);
        list.capLabel = SmallButton(area, menu, "Frame rate cap", list.CycleFrameRateCap, new Vector2(width - 170, -48), 170);

        Heading(area, "Controls", -120);
        // Nothing keeps this label for later rewriting, so its text is set here; SmallButton
        // leaves it empty.
        SmallButton(area, menu, "Reset to defaults", list.ResetDefaults, new Vector2(width - 260, -116), 260).Text = "Reset to defaults";
        float y = -172;
        foreach (var action in ControlActions.All)
        {
            Label(area, action.Name, new Vector2(0, y), NameWidth);
            for (int i = 0; i < action.Keys.Length; i++)
            {
                // A fresh local per pass, so that each button's click rebinds its own slot.
                var slot = action.Keys[i];
                // With these widths the first key starts at x 250 and the second at 250 + 142 =
                // 392.
                var label = SmallButton(area, menu, $"{action.Name} key {i + 1}", () => list.BeginRebind(slot), new Vector2(NameWidth + i * (KeyWidth + 12), y + 2), KeyWidth);
                // SmallButton returns only the label, so the button is reached again through the
                // label's parent.
                list.rows.Add(new ControlsList.Row(slot, label.Object.Parent!.Require<UIButton>(), label));
            }
            Label(area, action.Pad, new Vector2(width - PadWidth, y), PadWidth, UIStyle.TextSecondary, HorizontalAlignment.Right);
            y -= Row;
        }
        AddCaptureOverlay(dialog, list);
        return list;
    }

    /// <summary>The graphics quality row, at <paramref name="y"/> in <paramref name="area"/> (the desktop column has no room left).</summary>
    public static void AddGraphics(SceneObject area, MainMenu menu, ControlsList list, float y)
    {
        Label(area, "Graphics", new Vector2(0, y - 4), 200);
        list.qualityLabel = SmallButton(area, menu, "Graphics quality", list.CycleQuality, new Vector2(200, y), 200);
    }

    /// <summary>The switch for the time trials' best-run ghost, beside the graphics row at <paramref name="y"/> in <paramref name="area"/>.</summary>
    public static void AddGhosts(SceneObject area, MainMenu menu, ControlsList list, float y)
    {
        // Starts 24 past the end of the graphics button (200 + 200 = 400), so both fit one row
        // when given the same y.
        Label(area, "Ghosts", new Vector2(424, y - 4), 100);
        list.ghostsLabel = SmallButton(area, menu, "Race ghosts", list.ToggleGhosts, new Vector2(524, y), 116);
    }

    static void Heading(SceneObject area, string text, float y) =>
        area.AddText(text, text, Anchor.TopLeft, new Vector2(400, 40), UIStyle.BodyText, UIStyle.TextSecondary, new Vector2(0, y),
            alignment: HorizontalAlignment.Left);

    static void Label(SceneObject area, string text, Vector2 at, float width, Color? colour = null,
        HorizontalAlignment alignment = HorizontalAlignment.Left) =>
        area.AddText(text + " label", text, Anchor.TopLeft, new Vector2(width, Row), UIStyle.SmallText, colour, at, alignment: alignment);

    /// <summary>A compact button with small type; returns its label, which the list rewrites.</summary>
    static UIText SmallButton(SceneObject area, MainMenu menu, string name, Action onClick, Vector2 at, float width)
    {
        var button = area.SoundButton(menu, name, "", onClick, Anchor.TopLeft, at, width: width);
        // Sets the height too: 32 at key width or narrower, 40 for anything wider, so a 130 wide
        // key stays within its row.
        button.Object.Placed(Anchor.TopLeft, at, new Vector2(width, KeyHeight + (width > KeyWidth ? 8 : 0)));
        button.Object.Require<UIImage>().Color = UIStyle.Track;
        var label = button.Object.Find("Label")!.Require<UIText>();
        label.FontSize = UIStyle.SmallText;
        return label;
    }

    static void AddCaptureOverlay(SceneObject dialog, ControlsList list)
    {
        var overlay = dialog.AddImage("Key Capture", Anchor.Stretch, Vector2.Zero, Color.Black.WithAlpha(0.45f)).Object;
        var card = overlay.AddPanel("Card", Anchor.Centre, new Vector2(900, 140));
        list.captureText = card.AddText("Text", "", Anchor.Stretch, Vector2.Zero, UIStyle.BodyText, bold: true);
        // The scope has no button to focus; Back is its way out and cancels the capture through
        // the list.
        overlay.AddFocusScope().OnBack.Configure(list.Cancel);
        list.captureOverlay = overlay;
        overlay.SetActive(false);
    }
}
