using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Core.Settings;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The settings card's desktop column: the window and frame-rate buttons, then every action with its keys and pad control.</summary>
static class ControlsSection
{
    const float Row = 36, KeyWidth = 130, KeyHeight = 32, KeyGap = 12, NameWidth = 250, PadWidth = 160, PadButtonWidth = 110;

    /// <summary>Fills <paramref name="column"/> (a layout column of a set width) with the display and key settings.</summary>
    public static ControlsList Build(SceneObject column, SceneObject dialog, MainMenu menu)
    {
        var list = column.Add<ControlsList>();
        Section(column, "Display", 8, display =>
        {
            var row = Line(display, "Display row");
            Label(row, "Window", 150);
            list.windowLabel = SmallButton(row, menu, "Window mode", list.ToggleWindow, 200);
            row.AddSpace("Gap", new Vector2(30, 0));
            Label(row, "Frame rate", 150);
            row.AddSpace("Push").Grows();
            list.capLabel = SmallButton(row, menu, "Frame rate cap", list.CycleFrameRateCap, 170);
            var away = Line(display, "Away row");
            Label(away, "Pause levels and races when the window is left", 480);
            away.AddSpace("Push").Grows();
            list.awayLabel = SmallButton(away, menu, "Pause when away", list.TogglePauseWhenAway, 170);
        });
        Section(column, "Controls", 16, controls => KeyRows(controls, menu, list, ControlActions.All.Where(a => a.Group != ControlActions.Puzzle)),
            heading => SmallButton(heading, menu, "Reset to defaults", list.ResetDefaults, 260).Text = "Reset to defaults");
        AddCaptureOverlay(dialog, menu, list);
        return list;
    }

    /// <summary>The graphics quality and the time trials' best-run ghost, in <paramref name="row"/> (the desktop column has no room left).</summary>
    public static void AddGraphics(SceneObject row, MainMenu menu, ControlsList list)
    {
        Label(row, "Graphics", 200);
        list.qualityLabel = SmallButton(row, menu, "Graphics quality", list.CycleQuality, 200);
        row.AddSpace("Gap", new Vector2(24, 0));
        Label(row, "Ghosts", 100);
        list.ghostsLabel = SmallButton(row, menu, "Race ghosts", list.ToggleGhosts, 116);
    }

    /// <summary>The ads' consent answer with its Change button, and the data folder's path with the privacy page's button.</summary>
    public static void AddPrivacy(SceneObject column, MainMenu menu, PrivacyChoices privacy) =>
        Section(column, "Privacy", 8, rows =>
        {
            var consent = Line(rows, "Consent row");
            Label(consent, "Ads", 150);
            privacy.consentLabel = consent.AddText("Consent", "", new Vector2(300, Row), UIStyle.SmallText, alignment: HorizontalAlignment.Left);
            consent.AddSpace("Push").Grows();
            SmallButton(consent, menu, "Change consent", privacy.AskAgain, 170).Text = "Change";
            var folder = Line(rows, "Folder row");
            Label(folder, "Data", 150);
            privacy.folderLabel = folder.AddText("Data folder", "", new Vector2(0, Row), UIStyle.SmallText, UIStyle.TextSecondary,
                alignment: HorizontalAlignment.Left).Grows();
            SmallButton(folder, menu, "What is kept", privacy.OpenPage, 170).Text = "What is kept";
        });

    /// <summary>The puzzle's own keys, in <paramref name="column"/> (the desktop column's list is full); Reset to defaults resets them too.</summary>
    public static void AddPuzzleKeys(SceneObject column, MainMenu menu, ControlsList list) =>
        Section(column, ControlActions.Puzzle, 16, keys => KeyRows(keys, menu, list, ControlActions.All.Where(a => a.Group == ControlActions.Puzzle)));

    /// <summary>One line per action: its name, a button per key slot (choosing one waits for a key), and its pad control.</summary>
    static void KeyRows(SceneObject section, MainMenu menu, ControlsList list, IEnumerable<ControlAction> actions)
    {
        var keys = section.AddColumn("Keys", autoSize: LayoutAxes.Height);
        keys.Require<UIStack>().FillsAcross();
        foreach (var action in actions)
        {
            var row = Line(keys, action.Name);
            Label(row, action.Name, NameWidth);
            for (int i = 0; i < action.Keys.Length; i++)
            {
                var slot = action.Keys[i];
                if (i > 0) row.AddSpace("Gap " + i, new Vector2(KeyGap, 0));
                var label = SmallButton(row, menu, $"{action.Name} key {i + 1}", () => list.BeginRebind(slot), KeyWidth);
                list.rows.Add(new ControlsList.Row(slot, label.Object.Parent!.Require<UIButton>(), label));
            }
            row.AddSpace("Push").Grows();
            if (action.PadSlot is { } pad)
            {
                var label = SmallButton(row, menu, $"{action.Name} pad", () => list.BeginPadRebind(pad), PadButtonWidth);
                list.padRows.Add(new ControlsList.PadRow(pad, label));
            }
            else Label(row, action.Pad, PadWidth, UIStyle.TextSecondary, HorizontalAlignment.Right);
        }
    }

    /// <summary>A titled part of the column: its heading line (with <paramref name="beside"/> at its right), then what <paramref name="build"/> adds.</summary>
    static void Section(SceneObject column, string title, float spacing, Action<SceneObject> build, Action<SceneObject>? beside = null)
    {
        var section = column.AddColumn(title + " section", spacing: spacing, autoSize: LayoutAxes.Height);
        section.Require<UIStack>().FillsAcross();
        var heading = Line(section, title + " heading");
        heading.AddText(title, title, new Vector2(400, 40), UIStyle.BodyText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
        if (beside != null)
        {
            heading.AddSpace("Push").Grows();
            beside(heading);
        }
        build(section);
    }

    /// <summary>A row as wide as its column, its widgets centred on one line.</summary>
    static SceneObject Line(SceneObject column, string name)
    {
        var row = column.AddRow(name, autoSize: LayoutAxes.Height);
        row.Require<UIStack>().FillsAcross();
        return row;
    }

    static void Label(SceneObject row, string text, float width, Color? colour = null, HorizontalAlignment alignment = HorizontalAlignment.Left) =>
        row.AddText(text + " label", text, new Vector2(width, Row), UIStyle.SmallText, colour, alignment: alignment);

    /// <summary>A compact button with small type; returns its label, which the list rewrites.</summary>
    static UIText SmallButton(SceneObject row, MainMenu menu, string name, Action onClick, float width)
    {
        var button = row.SoundButton(menu, name, "", onClick, width: width);
        button.Object.Require<UIRect>().SizeDelta = new Vector2(width, KeyHeight + (width > KeyWidth ? 8 : 0));
        button.Object.Require<UIImage>().Color = UIStyle.Track;
        var label = button.Object.Find("Label")!.Require<UIText>();
        label.FontSize = UIStyle.SmallText;
        return label;
    }

    /// <summary>
    /// The wait for a key: a card naming the action over a dimmed settings panel. Its Cancel, a click anywhere off
    /// the card, Esc and the pad's B each leave it; neither button takes the focus, so Enter stays a key to bind.
    /// </summary>
    static void AddCaptureOverlay(SceneObject dialog, MainMenu menu, ControlsList list)
    {
        var overlay = dialog.AddArea("Key Capture");
        var outside = overlay.AddImage("Outside", Anchor.Stretch, Vector2.Zero, Color.Black.WithAlpha(0.45f)).Object.Add<UIButton>(b => b.Navigable = false);
        outside.OnClick.Configure(list.Cancel);
        var card = overlay.AddPanel("Card", Anchor.Centre, new Vector2(900, 0)).ArrangeAsColumn(spacing: 2 * UIStyle.Grid, padding: Padding.All(3 * UIStyle.Grid));
        list.captureText = card.AddText("Text", "", new Vector2(840, 60), UIStyle.BodyText, bold: true);
        var cancel = card.SoundButton(menu, "Cancel", "Cancel", list.Cancel, width: 220);
        cancel.Navigable = false;
        overlay.AddFocusScope().OnBack.Configure(list.Cancel);
        list.captureOverlay = overlay;
        overlay.SetActive(false);
    }
}
