using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Cameras;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Decor;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Scenes.Menu;

/// <summary>
/// The first screen: the title and the column of choices on the left (the showroom stays clear on the right),
/// the two outside addresses under it, the vehicle's name plate and the audio switches bottom right.
/// </summary>
static class MainScreen
{
    const float Margin = UIStyle.SafeMargin;
    /// <summary>The top band is kept for banners.</summary>
    /// <summary>The row of the music and sound switches, under the screen's page.</summary>
    public const string AudioSwitches = "Audio switches", AudioSwitchesPath = "Page/" + AudioSwitches;
    public const float BannerBand = 90 + 2 * UIStyle.Grid;
    const float ColumnWidth = 440, Gap = 2 * UIStyle.Grid, RowGap = 3 * UIStyle.Grid;

    /// <summary>
    /// Holds the buttons by name, so the later steps can take Play, Exit and the two address
    /// buttons without searching the tree.
    /// </summary>
    sealed record Buttons(UIButton Play, UIButton Garage, UIButton Racing, UIButton Settings, UIButton Exit, UIButton MoreGames, UIButton Privacy);

    /// <summary>
    /// The screen with its Play, Settings, Exit and audio switches bound to <paramref name="manager"/>; the title, the
    /// choices and the name plate are what the garage view hides. <paramref name="layout"/> takes how its stand of
    /// choices and name plate turns on a tall window.
    /// </summary>
    public static PanelHandler Build(SceneObject canvas, MainMenu menu, MainMenuManager manager, MenuData data,
        ShowroomKeyDrag keyDrag, string vehicleName, OrientationLayout layout)
    {
        var screen = canvas.Screen("Main Screen");
        var panel = screen.Add<PanelHandler>(p => p.mainmenu = menu);
        screen.Add<ScreenBanners>(b => b.menu = menu);
        // The main screen whooshes away as the garage view's confirm hands over to the modes.
        MenuTransitions.AddFadeOut(screen, "HideMainMenuUi", 0.4f, screen.Add<AnimEvents>().playLongWhoosh);

        // Between the banner band and the bottom margin, top to bottom: the title, the stand, the audio switches.
        var page = screen.AddArea("Page").Placed(Anchor.Stretch, new Vector2(0, -BannerBand / 2), new Vector2(-2 * Margin, -2 * Margin - BannerBand))
            .ArrangeAsColumn(spacing: RowGap, autoSize: LayoutAxes.None, across: LayoutAlign.Start);
        var (title, underline) = Title(page);
        // The choices on the left and the name plate at the bottom right; on a tall window the plate stands on the choices.
        var stand = page.AddRow("Stand", spacing: RowGap, autoSize: LayoutAxes.None);
        stand.Require<UIStack>().Across = LayoutAlign.Start;
        stand.Require<UIStack>().Grows().FillsAcross();
        layout.stacks.Add(new(stand.Require<UIStack>(), StackDirection.Row, StackDirection.Column, portraitFromEnd: true));
        var (column, buttons) = Choices(stand, menu, manager, data, panel, screen);
        var (plate, plateBar) = NamePlate(stand, menu, keyDrag, vehicleName);

        var audio = page.AddRow(AudioSwitches, spacing: Gap, autoSize: LayoutAxes.Height);
        audio.Require<UIStack>().FillsAcross().Along = LayoutAlign.End;
        manager.musicImg = audio.AddIconButton("Music", Pictures.Get(PictureId.MusicNote), () => manager.BtnClick("Music"), Anchor.Centre,
            Vector2.Zero).Object.Find("Icon")!.Require<UIImage>();
        manager.soundImg = audio.AddIconButton("Sound", Pictures.Get(PictureId.Speaker), () => manager.BtnClick("Sound"), Anchor.Centre,
            Vector2.Zero).Object.Find("Icon")!.Require<UIImage>();
        manager.mainMenuPanel = screen;
        manager.uiToHideOnPlay = [title, column, plate];

        buttons.Exit.WithShortcut(Engine.Input.Key.Escape, "Esc");
        screen.AddFocusScope(buttons.Play, buttons.Exit);
        panel.allElements = [underline, plateBar];
        panel.TransitionImage = [MenuTransitions.AddStates(title, new Vector2(-60, 0)), MenuTransitions.AddStates(column, new Vector2(-60, 0)),
            MenuTransitions.AddStates(plate, new Vector2(60, 0)), MenuTransitions.AddStates(audio, new Vector2(60, 0))];
        screen.SetActive(false);
        return panel;
    }

    /// <summary>The game's name with its tagline on a dark pill and the underline, at the top of the page, with room under it.</summary>
    static (SceneObject Title, UIImage Underline) Title(SceneObject page)
    {
        var title = page.AddColumn("Title", padding: new Padding(0, 0, 0, 2 * UIStyle.Grid));
        title.Require<UIStack>().Across = LayoutAlign.Start;
        title.AddText("Name", "CURBLINE", new Vector2(ColumnWidth + 200, 84), UIStyle.TitleText, bold: true, alignment: HorizontalAlignment.Left);
        // On a dark pill: the hall's glass behind it is bright at dusk.
        var tagline = title.AddImage("Tagline backing", new Vector2(336, 38), UIStyle.Panel);
        tagline.CornerRadius = 19;
        tagline.RaycastTarget = false;
        tagline.Object.AddText("Tagline", "Driving school · parking · town", Anchor.TopLeft, new Vector2(312, 38), UIStyle.SmallText,
            UIStyle.Text, new Vector2(14, 0), alignment: HorizontalAlignment.Left);
        title.AddSpace("Gap", new Vector2(0, 20));
        return (title, title.AccentBar("Underline", 160));
    }

    static (SceneObject Column, Buttons Buttons) Choices(SceneObject stand, MainMenu menu, MainMenuManager manager, MenuData data, PanelHandler panel,
        SceneObject screen)
    {
        var column = stand.AddColumn("Choices", spacing: Gap, autoSize: LayoutAxes.Height);
        column.Require<UIRect>().SizeDelta = new Vector2(ColumnWidth, 0);
        column.Require<UIStack>().FillsAcross().Across = LayoutAlign.Start;
        UIButton Add(string name, string label, Action onClick, ButtonKind kind, ClipNames? sound = ClipNames.Click) =>
            column.SoundButton(menu, name, label, onClick, kind, ColumnWidth, sound);
        var play = Add("Play", "Play", () => manager.BtnClick("Play"), ButtonKind.Primary, sound: null);
        var garage = Add("Garage", "Garage", () => Forward(panel, menu.garagePanel?.Object), ButtonKind.Secondary);
        var racing = Add("Racing", "Racing", () => menu.OpenRacingFrom(panel), ButtonKind.Secondary);
        var settings = Add("Settings", "Settings", () => manager.BtnClick("Settings"), ButtonKind.Secondary, sound: null);
        var exit = Add("Exit", "Exit", () => manager.BtnClick("Exit"), ButtonKind.Danger, sound: null);
        column.AddSpace("Gap", new Vector2(0, 3 * UIStyle.Grid - Gap));
        var addresses = column.AddRow("Addresses", spacing: Gap);
        float half = (ColumnWidth - Gap) / 2;
        var moreGames = addresses.SoundButton(menu, "More games", "More games", () => manager.OpenLink(data.moreGamesAddress), width: half);
        var privacy = addresses.SoundButton(menu, "Privacy", "Privacy", () => manager.OpenLink(data.privacyAddress), width: half);
        foreach (var address in new[] { moreGames, privacy })
            address.Object.Require<UIImage>().Color = UIStyle.Panel;
        return (column, new Buttons(play, garage, racing, settings, exit, moreGames, privacy));
    }

    /// <summary>The vehicle's name, the drag hint and the look-around button, right-aligned at the foot of the room the choices leave.</summary>
    static (SceneObject Plate, UIImage Bar) NamePlate(SceneObject stand, MainMenu menu, ShowroomKeyDrag keyDrag, string vehicleName)
    {
        var plate = stand.Scene.CreateObject("Name plate", stand).Placed(Anchor.Centre, Vector2.Zero, Vector2.Zero)
            .ArrangeAsColumn(spacing: UIStyle.Grid / 2, autoSize: LayoutAxes.None, across: LayoutAlign.End);
        plate.Require<UIStack>().Along = LayoutAlign.End;
        plate.Require<UIStack>().Grows().FillsAcross();
        var bar = plate.AccentBar("Plate bar", 220);
        plate.AddText("Vehicle", vehicleName, new Vector2(620, 64), UIStyle.HeadingText, bold: true, alignment: HorizontalAlignment.Right);
        plate.AddText("Hint", "Drag the showroom to look around", new Vector2(620, 40), UIStyle.SmallText, UIStyle.TextSecondary,
            alignment: HorizontalAlignment.Right);
        // Without a pointer the focus view is one press away; the arrows then turn it.
        var look = plate.SoundButton(menu, "Look around", "Look around", keyDrag.LookAround, width: 280);
        look.Object.Require<UIRect>().SizeDelta = new Vector2(280, 56);
        look.Object.Require<UIImage>().Color = UIStyle.Panel;
        return (plate, bar);
    }

    /// <summary>Leaves the screen towards <paramref name="target"/> behind the menu's transition.</summary>
    public static void Forward(PanelHandler from, SceneObject? target)
    {
        // MovetoNextClick takes no argument, so the target must be in nextScreen before the call.
        // It is null if the garage panel has not been assigned when the button is pressed.
        from.nextScreen = target;
        from.MovetoNextClick();
    }
}
