using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The menu's two small panels over a dimmed screen: the settings panel and the exit dialog.</summary>
static class MenuDialogs
{
    static readonly Color Dim = Color.Black.WithAlpha(0.55f);
    const float Inset = 5 * UIStyle.Grid, Gap = 4 * UIStyle.Grid;
    /// <summary>The room a card keeps from the window's sides when the window is narrower than the card would like.</summary>
    const float SideRoom = 20;
    /// <summary>The settings' two columns, and the least room between them (all a 4:3 window leaves).</summary>
    const float SettingsWidth = 1600, SoundWidth = 600, ControlsWidth = 700, ColumnGap = 20;
    /// <summary>On a tall screen the settings' two columns stand one above the other, taller than the screen: the card is drawn this much smaller.</summary>
    const float SettingsTallScale = 0.86f;

    /// <summary>
    /// A dimmed backdrop holding a centred card as tall as its content and <paramref name="width"/> wide where the window
    /// has the room, animated by the returned activator; hidden until opened.
    /// </summary>
    static (ObjectsActivator Activator, SceneObject Card) Dialog(SceneObject canvas, string name, float width, string heading)
    {
        var root = canvas.AddImage(name, Anchor.Stretch, Vector2.Zero, Dim).Object;
        root.Add<CanvasGroup>();
        var frame = root.AddArea("Frame").ArrangeAsRow(padding: Padding.Sides(SideRoom, 0), autoSize: LayoutAxes.None);
        frame.Require<UIStack>().Along = LayoutAlign.Centre;
        var card = frame.AddPanel("Card", Anchor.Centre, Vector2.Zero)
            .ArrangeAsColumn(spacing: Gap, padding: Padding.All(Inset), across: LayoutAlign.Start);
        card.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(0.97f);
        card.Require<UIStack>().Grows().SizeLimits(max: new Vector2(width, float.PositiveInfinity));
        UIImage? accent = null;
        card.AddColumn("Heading block", spacing: UIStyle.Grid, build: block =>
        {
            block.Require<UIStack>().Across = LayoutAlign.Start;
            block.AddText("Heading", heading, new Vector2(600, 72), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Left);
            accent = block.AccentBar("Accent", 180);
        });
        var animator = MenuTransitions.AddStates(card, new Vector2(0, -60), waitsHidden: false);
        var activator = root.Add<ObjectsActivator>(a =>
        {
            a.FillerImages = [accent!];
            a.TransitionImage = [animator];
        });
        activator.onEnable.Configure(() =>
        {
            activator.ActivateFillerImages(0f);
            activator.TransInImges(0f);
        });
        activator.onTransOut.Configure(() => root.SetActive(false));
        root.SetActive(false);
        return (activator, card);
    }

    public static ObjectsActivator Exit(SceneObject canvas, MainMenu menu)
    {
        var (activator, card) = Dialog(canvas, "Exit Dialog", 820, "Leave Curbline?");
        card.AddText("Body", "Your coins and levels are saved.", new Vector2(720, 48), UIStyle.BodyText, UIStyle.TextSecondary,
            alignment: HorizontalAlignment.Left);
        // What there is still to play, one picture after another, before the player goes.
        PromotionStrip.Add(card, "Promotions");
        UIButton? no = null;
        card.AddRow("Buttons", autoSize: LayoutAxes.Height, build: row =>
        {
            row.Require<UIStack>().FillsAcross();
            row.AddButton("Yes", "Yes, quit", menu.ExitGame, ButtonKind.Danger, 340);
            row.AddSpace("Gap").Grows();
            no = row.AddButton("No", "No", menu.NoClick, ButtonKind.Secondary, 340).WithShortcut(Key.Escape, "Esc");
        });
        activator.Object.AddFocusScope(no!, no!);
        // The card drops in each time the dialog opens.
        var drop = MenuTransitions.AddStates(card, new System.Numerics.Vector2(0, 60), waitsHidden: false);
        activator.Object.Add<PlayAnimation>(p =>
        {
            p.t_animator = drop;
            p.t_name = PlayAnimation.AnimationName.TransIn;
        });
        return activator;
    }

    /// <summary>
    /// The settings card: sound, steering and graphics in one column with Save at its foot, the desktop's window and
    /// key settings in the other; side by side on a wide window, one above the other on a tall one (<paramref name="layout"/>
    /// takes that turn).
    /// </summary>
    public static ObjectsActivator Settings(SceneObject canvas, MainMenu menu, OrientationLayout layout)
    {
        var (activator, card) = Dialog(canvas, "Settings Panel", SettingsWidth, "Settings");
        var settings = card.Add<SettingManager>();
        var body = card.AddRow("Body", spacing: ColumnGap, autoSize: LayoutAxes.Height);
        var stack = body.Require<UIStack>().FillsAcross();
        stack.Across = LayoutAlign.Start;
        layout.stacks.Add(new(stack, StackDirection.Row, StackDirection.Column));
        layout.scales.Add(new(card.Transform, 1f, SettingsTallScale));

        var sound = body.AddColumn("Sound", spacing: 20, autoSize: LayoutAxes.Height);
        sound.Require<UIStack>().FillsAcross().Across = LayoutAlign.Start;
        sound.Require<UIRect>().SizeDelta = new Vector2(SoundWidth, 0);
        settings.musicSlider = Slider(sound, "Music", "Music volume", settings.OnMusicChange);
        settings.sfxSlider = Slider(sound, "Effects", "Effects volume", settings.OnSfxChange);
        settings.controltypes = SteeringChoice(sound, settings);
        settings.SelectedControl = settings.controltypes[0];
        var graphics = sound.AddRow("Graphics");
        body.AddSpace("Between").Grows();
        var desktop = body.AddColumn("Desktop", spacing: 28, autoSize: LayoutAxes.Height);
        desktop.Require<UIRect>().SizeDelta = new Vector2(ControlsWidth, 0);
        var controls = ControlsSection.Build(desktop, activator.Object, menu);
        ControlsSection.AddGraphics(graphics, menu, controls);
        ControlsSection.AddPuzzleKeys(sound, menu, controls);
        var privacy = card.Add<PrivacyChoices>();
        ControlsSection.AddPrivacy(desktop, menu, privacy);

        sound.AddSpace("Room").Grows();
        var save = sound.AddButton("Save", "Save", settings.ResumeClick, ButtonKind.Primary, 340);
        save.OnClick.Configure(settings.SaveClick);
        save.WithShortcut(Key.Escape, "Esc");
        activator.Object.AddFocusScope(save, save);
        privacy.page = PrivacyPage(canvas, privacy);
        return activator;
    }

    /// <summary>
    /// What the game keeps and where: every file stays in the data folder on this computer, and its real path is shown.
    /// Opened from the settings, over them.
    /// </summary>
    static ObjectsActivator PrivacyPage(SceneObject canvas, PrivacyChoices privacy)
    {
        var (activator, card) = Dialog(canvas, "Privacy Page", 1100, "Privacy");
        string[] kept =
        [
            "Everything Curbline keeps stays on this computer; nothing is sent anywhere.",
            "Progress: coins, levels, cars and the ads' consent answer (progress.json).",
            "Settings: window, keys, graphics and ghosts (settings.json).",
            "Logs of the last three runs, for finding faults (curbline.log).",
            "Analytics lines: screens and levels played, kept in a local file (analytics.jsonl).",
            "Best time-trial runs as ghosts, and screenshots taken with F12.",
        ];
        for (int i = 0; i < kept.Length; i++)
            card.AddText($"Kept {i}", kept[i], new Vector2(0, 40), UIStyle.SmallText, i == 0 ? UIStyle.Text : UIStyle.TextSecondary,
                bold: i == 0, alignment: HorizontalAlignment.Left).FillsAcross();
        card.AddText("Folder heading", "Data folder", new Vector2(0, 40), UIStyle.SmallText, bold: true, alignment: HorizontalAlignment.Left).FillsAcross();
        privacy.pageFolderLabel = card.AddText("Folder", "", new Vector2(0, 40), UIStyle.SmallText, UIStyle.Primary, alignment: HorizontalAlignment.Left)
            .FillsAcross();
        var back = card.AddButton("Back", "Back", () => activator.TransOutImges(0f), ButtonKind.Secondary, 300).WithShortcut(Key.Escape, "Esc");
        activator.Object.AddFocusScope(back, back);
        return activator;
    }

    static UISlider Slider(SceneObject parent, string name, string label, Action onChanged)
    {
        UISlider? slider = null;
        parent.AddColumn(name + " group", spacing: 12, build: group =>
        {
            group.Require<UIStack>().Across = LayoutAlign.Start;
            Label(group, name + " label", label);
            slider = group.AddSlider(name, Anchor.Centre, Vector2.Zero, SoundWidth, 0f, 1f, 1f, _ => onChanged());
        });
        return slider!;
    }

    /// <summary>The three steering buttons under their label; returns their pictures, which the settings recolour.</summary>
    static UIImage[] SteeringChoice(SceneObject parent, SettingManager settings)
    {
        PictureId[] steering = [PictureId.ArrowLeft, PictureId.SteeringWheel, PictureId.ArrowUp];
        var pictures = new UIImage[steering.Length];
        parent.AddColumn("Steering group", spacing: 12, build: group =>
        {
            group.Require<UIStack>().Across = LayoutAlign.Start;
            Label(group, "Steering label", "Steering in parking");
            group.AddRow("Steering", spacing: 3 * UIStyle.Grid, build: row =>
            {
                for (int i = 0; i < steering.Length; i++)
                {
                    int type = i;
                    var button = row.AddIconButton($"Steering {i}", Pictures.Get(steering[i]), () => settings.SelectSteeringType(type), Anchor.Centre, Vector2.Zero);
                    pictures[i] = button.Object.Find("Icon")!.Require<UIImage>();
                }
            });
        });
        return pictures;
    }

    static void Label(SceneObject parent, string name, string text) =>
        parent.AddText(name, text, new Vector2(SoundWidth, 40), UIStyle.BodyText, UIStyle.TextSecondary, alignment: HorizontalAlignment.Left);
}
