/*
 * Builds the settings card and the exit question on one shared frame. Dialog makes the dimmed
 * root, the card and the ObjectsActivator, whose events start the opening animation and switch the
 * root off after the closing one; Exit and Settings then fill the card and return the activator.
 * The root is left inactive, and its active state is what tells an open dialog from a closed one.
 * MenuScene finds the card and its Desktop area by name to place them in portrait, so those names
 * must stay in step.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The menu's two small panels over a dimmed screen: the settings panel and the exit dialog.</summary>
static class MenuDialogs
{
    static readonly Color Dim = Color.Black.WithAlpha(0.55f);
    public const float Inset = 6 * UIStyle.Grid;
    /// <summary>
    /// The card is built with the first size, and MenuScene gives both to the orientation layout.
    /// The Desktop area takes its width from the landscape size alone: 1600 / 2 - Inset is less
    /// than 800, so it also fits the portrait width of 1000.
    /// </summary>
    public static readonly Vector2 SettingsSize = new(1600, 880), SettingsPortraitSize = new(1000, 1600);

    /// <summary>A dimmed backdrop holding a centred card, animated by the returned activator; hidden until opened.</summary>
    static (ObjectsActivator Activator, SceneObject Card) Dialog(SceneObject canvas, string name, Vector2 size, string heading)
    {
        var root = canvas.AddImage(name, Anchor.Stretch, Vector2.Zero, Dim).Object;
        root.Add<CanvasGroup>();
        var card = root.AddPanel("Card", Anchor.Centre, size);
        card.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(0.97f);
        card.AddText("Heading", heading, Anchor.TopLeft, new Vector2(size.X - 2 * Inset, 72), UIStyle.HeadingText, bold: true,
            position: new Vector2(Inset, -Inset), alignment: HorizontalAlignment.Left);
        var accent = card.AccentBar("Accent", Anchor.TopLeft, new Vector2(Inset, -Inset - 80), 180);
        var animator = MenuTransitions.AddStates(card, new Vector2(0, -60), waitsHidden: false);
        var activator = root.Add<ObjectsActivator>(a =>
        {
            a.FillerImages = [accent];
            a.TransitionImage = [animator];
        });
        // Starts the accent bar and the card together whenever the root is enabled, so reopening a
        // dialog plays its entrance again.
        activator.onEnable.Configure(() =>
        {
            activator.ActivateFillerImages(0f);
            activator.TransInImges(0f);
        });
        // The root is switched off from the closing event and not at the click, because an
        // inactive root would cut the closing animation short.
        activator.onTransOut.Configure(() => root.SetActive(false));
        root.SetActive(false);
        return (activator, card);
    }

    public static ObjectsActivator Exit(SceneObject canvas, MainMenu menu)
    {
        var (activator, card) = Dialog(canvas, "Exit Dialog", new Vector2(820, 400), "Leave Curbline?");
        card.AddText("Body", "Your coins and levels are saved.", Anchor.TopLeft, new Vector2(720, 48), UIStyle.BodyText, UIStyle.TextSecondary,
            new Vector2(Inset, -Inset - 112), alignment: HorizontalAlignment.Left);
        card.AddButton("Yes", "Yes, quit", menu.ExitGame, Anchor.BottomLeft, new Vector2(Inset, Inset), ButtonKind.Danger, 340);
        // Escape presses No here, while on the main screen it presses Exit, so the key that asks
        // the question also takes it back. Quitting needs the Yes button.
        var no = card.AddButton("No", "No", menu.NoClick, Anchor.BottomRight, new Vector2(-Inset, Inset), ButtonKind.Secondary, 340)
            .WithShortcut(Key.Escape, "Esc");
        activator.Object.AddFocusScope(no, no);
        return activator;
    }

    /// <summary>The settings card: sound on the left, the steering choice under it; the right half is for the desktop's own settings.</summary>
    public static ObjectsActivator Settings(SceneObject canvas, MainMenu menu)
    {
        var size = SettingsSize;
        var (activator, card) = Dialog(canvas, "Settings Panel", size, "Settings");
        var settings = card.Add<SettingManager>();
        var sound = card.AddArea("Sound").Placed(Anchor.TopLeft, new Vector2(Inset, -Inset - 120), new Vector2(640, 600));
        // The change handlers receive no value, so the manager has to hold the sliders themselves,
        // and each is stored as soon as it is made.
        settings.musicSlider = Slider(sound, "Music", "Music volume", 0, settings.OnMusicChange);
        settings.sfxSlider = Slider(sound, "Effects", "Effects volume", -136, settings.OnSfxChange);

        sound.AddText("Steering label", "Steering in parking", Anchor.TopLeft, new Vector2(640, 40), UIStyle.BodyText, UIStyle.TextSecondary,
            new Vector2(0, -290), alignment: HorizontalAlignment.Left);
        // The position in this list is the number given to SelectSteeringType and also the index
        // in controltypes, so reordering the pictures changes which type each button selects.
        PictureId[] steering = [PictureId.ArrowLeft, PictureId.SteeringWheel, PictureId.ArrowUp];
        var pictures = new UIImage[steering.Length];
        for (int i = 0; i < steering.Length; i++)
        {
            // Each handler needs its own copy. The loop has a single i, so capturing that would
            // make every button send 3, its value after the loop.
            int type = i;
            var button = sound.AddIconButton($"Steering {i}", Pictures.Get(steering[i]), () => settings.SelectSteeringType(type), Anchor.TopLeft,
                new Vector2(i * (UIStyle.IconButtonSize + 3 * UIStyle.Grid), -340));
            pictures[i] = button.Object.Find("Icon")!.Require<UIImage>();
        }
        settings.controltypes = pictures;
        settings.SelectedControl = pictures[0];

        var save = card.AddButton("Save", "Save", settings.ResumeClick, Anchor.BottomLeft, new Vector2(Inset, Inset), ButtonKind.Primary, 340);
        save.OnClick.Configure(settings.SaveClick);
        // Escape is tied to the Save button itself, so leaving by key takes the same path as a
        // click.
        save.WithShortcut(Key.Escape, "Esc");
        activator.Object.AddFocusScope(save, save);
        // Starts 120 below the inset, level with the sound area, and fills the right half up to
        // the inset.
        var desktop = card.AddArea("Desktop").Placed(Anchor.TopRight, new Vector2(-Inset, -Inset - 120), new Vector2(size.X / 2 - Inset, 680));
        var controls = ControlsSection.Build(desktop, activator.Object, menu);
        // Both calls take the section that Build returned, so it has to exist first. Their rows go
        // into the sound area on the left, below the steering buttons at -340.
        ControlsSection.AddGraphics(sound, menu, controls, -470);
        ControlsSection.AddGhosts(sound, menu, controls, -470);
        return activator;
    }

    /// <summary>
    /// Puts the label at y and the slider 52 below it, so the Effects pair at -136 has its slider
    /// at -188. The lambda drops the new value because onChanged takes none.
    /// </summary>
    static UISlider Slider(SceneObject parent, string name, string label, float y, Action onChanged)
    {
        parent.AddText(name + " label", label, Anchor.TopLeft, new Vector2(640, 40), UIStyle.BodyText, UIStyle.TextSecondary,
            new Vector2(0, y), alignment: HorizontalAlignment.Left);
        return parent.AddSlider(name, Anchor.TopLeft, new Vector2(0, y - 52), 600, 0f, 1f, 1f, _ => onChanged());
    }
}
