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
    public const float BannerBand = 90 + 2 * UIStyle.Grid;
    public const float ColumnWidth = 440, ColumnHeight = 560;
    /// <summary>Height of the audio switches' row at the bottom, with its gap.</summary>
    public const float SwitchRow = UIStyle.IconButtonSize + 3 * UIStyle.Grid;

    sealed record Buttons(UIButton Play, UIButton Garage, UIButton Racing, UIButton Settings, UIButton Exit, UIButton MoreGames, UIButton Privacy);

    /// <summary>
    /// The screen with its Play, Settings, Exit and audio switches bound to <paramref name="manager"/>; the title, the
    /// choices and the name plate are what the garage view hides.
    /// </summary>
    public static PanelHandler Build(SceneObject canvas, MainMenu menu, MainMenuManager manager, MenuData data,
        ShowroomKeyDrag keyDrag, string vehicleName)
    {
        var screen = canvas.Screen("Main Screen");
        var panel = screen.Add<PanelHandler>(p => p.mainmenu = menu);
        screen.Add<ScreenBanners>(b => b.menu = menu);
        MenuTransitions.AddFadeOut(screen, "HideMainMenuUi", 0.4f);

        var title = screen.AddArea("Title").Placed(Anchor.TopLeft, new Vector2(Margin, -Margin - BannerBand), new Vector2(ColumnWidth + 200, 150));
        title.AddText("Name", "CURBLINE", Anchor.TopLeft, new Vector2(ColumnWidth + 200, 84), UIStyle.TitleText, bold: true,
            alignment: HorizontalAlignment.Left);
        // On a dark pill: the hall's glass behind it is bright at dusk.
        var tagline = title.AddImage("Tagline backing", Anchor.TopLeft, new Vector2(336, 38), UIStyle.Panel, new Vector2(0, -84));
        tagline.CornerRadius = 19;
        tagline.RaycastTarget = false;
        tagline.Object.AddText("Tagline", "Driving school · parking · town", Anchor.TopLeft, new Vector2(312, 38), UIStyle.SmallText,
            UIStyle.Text, new Vector2(14, 0), alignment: HorizontalAlignment.Left);
        var underline = title.AccentBar("Underline", Anchor.TopLeft, new Vector2(0, -142), 160);

        var column = screen.AddArea("Choices").Placed(Anchor.TopLeft, new Vector2(Margin, -Margin - BannerBand - 190), new Vector2(ColumnWidth, ColumnHeight));
        float y = 0;
        UIButton Add(string name, string label, Action onClick, ButtonKind kind, ClipNames? sound = ClipNames.Click)
        {
            var button = column.SoundButton(menu, name, label, onClick, Anchor.TopLeft, new Vector2(0, y), kind, ColumnWidth, sound);
            y -= (kind == ButtonKind.Primary ? UIStyle.PrimaryButtonHeight : UIStyle.SecondaryButtonHeight) + 2 * UIStyle.Grid;
            return button;
        }
        var buttons = new Buttons(
            Add("Play", "Play", () => manager.BtnClick("Play"), ButtonKind.Primary, sound: null),
            Add("Garage", "Garage", () => Forward(panel, menu.garagePanel?.Object), ButtonKind.Secondary),
            Add("Racing", "Racing", () => menu.OpenRacingFrom(panel), ButtonKind.Secondary),
            Add("Settings", "Settings", () => manager.BtnClick("Settings"), ButtonKind.Secondary, sound: null),
            Add("Exit", "Exit", () => manager.BtnClick("Exit"), ButtonKind.Danger, sound: null),
            column.SoundButton(menu, "More games", "More games", () => menu.OpenURL(data.moreGamesAddress), Anchor.TopLeft,
                new Vector2(0, y - 3 * UIStyle.Grid), width: (ColumnWidth - 2 * UIStyle.Grid) / 2),
            column.SoundButton(menu, "Privacy", "Privacy", () => menu.OpenURL(data.privacyAddress), Anchor.TopLeft,
                new Vector2((ColumnWidth + 2 * UIStyle.Grid) / 2, y - 3 * UIStyle.Grid), width: (ColumnWidth - 2 * UIStyle.Grid) / 2));
        foreach (var address in new[] { buttons.MoreGames, buttons.Privacy })
            address.Object.Require<UIImage>().Color = UIStyle.Panel;

        var plate = screen.AddArea("Name plate").Placed(Anchor.BottomRight, new Vector2(-Margin, Margin + SwitchRow), new Vector2(620, 200));
        plate.AddText("Vehicle", vehicleName, Anchor.BottomRight, new Vector2(620, 64), UIStyle.HeadingText, bold: true,
            position: new Vector2(0, 104), alignment: HorizontalAlignment.Right);
        plate.AddText("Hint", "Drag the showroom to look around", Anchor.BottomRight, new Vector2(620, 40), UIStyle.SmallText, UIStyle.TextSecondary,
            new Vector2(0, 64), alignment: HorizontalAlignment.Right);
        // Without a pointer the focus view is one press away; the arrows then turn it.
        var look = plate.SoundButton(menu, "Look around", "Look around", keyDrag.LookAround, Anchor.BottomRight, Vector2.Zero, width: 280);
        look.Object.Placed(Anchor.BottomRight, Vector2.Zero, new Vector2(280, 56));
        look.Object.Require<UIImage>().Color = UIStyle.Panel;
        var plateBar = plate.AccentBar("Plate bar", Anchor.BottomRight, new Vector2(0, 172), 220);
        var audio = screen.AddArea("Audio switches").Placed(Anchor.BottomRight, new Vector2(-Margin, Margin),
            new Vector2(2 * UIStyle.IconButtonSize + 2 * UIStyle.Grid, UIStyle.IconButtonSize));
        manager.musicImg = audio.AddIconButton("Music", Pictures.Get(PictureId.MusicNote), () => manager.BtnClick("Music"), Anchor.Left,
            Vector2.Zero).Object.Find("Icon")!.Require<UIImage>();
        manager.soundImg = audio.AddIconButton("Sound", Pictures.Get(PictureId.Speaker), () => manager.BtnClick("Sound"), Anchor.Right,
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

    /// <summary>Leaves the screen towards <paramref name="target"/> behind the menu's transition.</summary>
    public static void Forward(PanelHandler from, SceneObject? target)
    {
        from.nextScreen = target;
        from.MovetoNextClick();
    }
}
