/*
 * Builds the parking and driving-school level screens and hands their widgets to ModeSelection,
 * which receives the presses. BuildParking and BuildSchool both go through Grid, which makes a
 * hidden panel with heading, tiles, Back and Play, and calls LevelButton for each level. Fill then
 * copies each tile's parts into the entry type of its mode. Levels count from zero in the
 * callbacks and medal strips and from one on screen. A tile press selects a level; the Play button
 * is what starts it.
 */
using System.Globalization;
using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Game.Content.Pictures;
using Curbline.Game.Core;
using Curbline.Game.Menus;

namespace Curbline.Game.Scenes.Menu;

/// <summary>The parking and driving-school grids: one button per level of the level tables, so a new level adds a button.</summary>
sealed class LevelGrids(SceneObject container, MainMenu menu, MainMenuManager manager, ModeSelection modes, List<OrientationLayout.Place> portrait)
{
    const float Margin = UIStyle.SafeMargin;
    /// <summary>Rows of at most eight, evened out; the width of a tall window takes four.</summary>
    const int MaxColumns = 8;
    static readonly Vector2 ButtonSize = new(196, 180);
    const float ButtonGap = 3 * UIStyle.Grid;
    /// <summary>
    /// With its inset of 6, a badge reaches 46 in from its side of the tile, so two badges leave 46
    /// to 150 of the 196 width for the number.
    /// </summary>
    const float BadgeSize = 40;
    /// <summary>
    /// Three stars with two gaps make a row 3 * 20 + 2 * 6 = 72 wide.
    /// </summary>
    const float MedalSize = 20, MedalGap = 6, MedalsAt = 62;

    public void BuildParking(int count)
    {
        var grid = Grid("Parking Levels", "Parking", ModeNumbers.Parking, count, modes.SelectParkingLevel, modes.PlayParkingLevel,
            () => manager.Back("BackLevelSelectionParking"),
            out var buttons, out var fillers, out var indicator);
        modes.parkingLevelPanel = grid;
        // The path has to match the object names AddHeading gives its parts. The compiler cannot
        // check it, so a renamed part shows up only when the menu is built.
        modes.parkingHeading = grid.Find("Heading block/Heading")!.Require<UIText>();
        // The entries keep the order of the tiles, so the entry at index n belongs to level n, the
        // same index the select callback gets.
        modes.levels = [.. buttons.Select(b => Fill(new ParkingLevel(), b))];
        modes.otherParkingFillerImages = fillers;
        modes.p_SelectIndicator = indicator;
    }

    /// <summary>
    /// Takes the same path as BuildParking, with the school's own callbacks and entry type; the
    /// heading text is not handed over here.
    /// </summary>
    public void BuildSchool(int count)
    {
        var grid = Grid("School Levels", "Driving school", ModeNumbers.DrivingSchool, count, modes.SelectSchoolLevel, modes.PlaySchoolLevel,
            () => manager.Back("BackLevelSelection"),
            out var buttons, out var fillers, out var indicator);
        modes.schoolLevelPanel = grid;
        modes.schoolLevels = [.. buttons.Select(b => Fill(new SchoolLevel(), b))];
        modes.otherSchoolFillerImages = fillers;
        modes.S_SelectIndicator = indicator;
    }

    /// <summary>The level's three medal stars in a row between its number and its label.</summary>
    static void AddMedals(SceneObject face, int level, int mode)
    {
        var row = face.AddRow("Medals", spacing: MedalGap, anchor: Anchor.Bottom, position: new Vector2(0, MedalsAt));
        var stars = LevelMedalsExtensions.All.Select(medal => row.AddImage(medal.ToString(), new Vector2(MedalSize), picture: Pictures.Get(PictureId.Star))).ToArray();
        // The stars lie over the button, so they let the pointer through; otherwise a press on one
        // would not reach the tile.
        foreach (var star in stars) star.RaycastTarget = false;
        face.Add<MedalStrip>(s =>
        {
            s.level = level;
            s.gridMode = mode;
            s.stars = stars;
        });
    }

    /// <summary>The parts of one level button as the grid builds them.</summary>
    sealed record Built(UIButton Button, UIImage Highlighter, Animator Animator, UIImage Badge);

    /// <summary>
    /// Fills the entry it is given and returns that same object, so one expression can create and
    /// fill it for either level type.
    /// </summary>
    static T Fill<T>(T entry, Built built) where T : LevelButton
    {
        entry.lvlBtn = built.Button;
        entry.highlighter = built.Highlighter;
        entry.transAnimator = built.Animator;
        entry.adImage = built.Badge;
        return entry;
    }

    /// <summary>
    /// Returns the panel switched off, with the tiles in level order. A count of zero still gives a
    /// complete screen, with an empty button list.
    /// </summary>
    SceneObject Grid(string name, string heading, int mode, int count, Action<int> select, Action play, Action back,
        out List<Built> buttons, out UIImage[] fillers, out SceneObject indicator)
    {
        var panel = container.AddArea(name);
        MenuTransitions.AddFadeOut(panel, "LevelSelectionBack", 0.5f);
        var (headingText, headingBar) = panel.AddHeading(heading);
        fillers = [headingBar];

        // The tiles take the content area's width and sit in its middle, as tall as their rows.
        var area = ModeScreen.InContentArea(container.Scene.CreateObject("Levels", panel), portrait);
        var tiles = area.AddGrid("Tiles", ButtonSize, spacing: new Vector2(ButtonGap)).Placed(Anchor.StretchMiddle, Vector2.Zero, Vector2.Zero);
        tiles.Require<UIGrid>().MaxColumns = MaxColumns;
        tiles.Require<UIGrid>().EvenRows = true;
        buttons = [];
        for (int i = 0; i < count; i++)
        {
            // The callback needs its own copy: the loop variable is shared by all passes, so
            // capturing it would make every tile select count.
            int level = i;
            buttons.Add(LevelButton(tiles, level, mode, () => select(level)));
        }

        var backButton = panel.SoundButton(menu, "Back", "Modes", back, Anchor.BottomLeft, new Vector2(Margin, Margin), width: 300,
            sound: ClipNames.Back).WithShortcut(Key.Escape, "Esc").HoldsCue(menu, () => "Modes");
        // The hint for a level picked stands left of Play.
        var footer = panel.AddRow("Footer", spacing: 20, anchor: Anchor.BottomRight, position: new Vector2(-Margin, Margin));
        indicator = footer.AddText("Picked", "Your pick is ready: press Play", new Vector2(560, 40), UIStyle.SmallText, UIStyle.TextSecondary,
            alignment: HorizontalAlignment.Right).Object;
        // Nothing is picked yet, so the hint starts hidden.
        indicator.SetActive(false);
        var playButton = footer.AddButton("Play", "Play", play, ButtonKind.Primary, 360);
        // The loading screen names the level it opens.
        playButton.OnClick.Configure(() =>
        {
            // Put together at the press, so it uses the heading's text and the chosen level of
            // that moment. A stored level of 4 under "Parking" gives "Parking · ", the level label
            // and 5. Without a caption the step is skipped.
            if (modes.loadingCaption is { } caption)
                caption.Text = headingText.Text + " · " + MainMenuManager.LevelLabel + (MenuChoices.Current.ModeScreenLevel + 1).ToString(CultureInfo.InvariantCulture);
        });
        panel.AddFocusScope(playButton, backButton);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Level 0 becomes the object "Level 1" showing 1. The invariant culture keeps names and digits
    /// the same whatever the player's language.
    /// </summary>
    static Built LevelButton(SceneObject tiles, int level, int mode, Action onClick)
    {
        string number = (level + 1).ToString(CultureInfo.InvariantCulture);
        var button = tiles.AddButton("Level " + number, MainMenuManager.LevelLabel + number, onClick, ButtonKind.Secondary, ButtonSize.X);
        var face = button.Object;
        face.Require<UIImage>().Color = UIStyle.Panel.WithAlpha(1f);
        face.Require<UIImage>().EdgeColor = UIStyle.PanelEdge;
        face.Require<UIImage>().EdgeWidth = UIStyle.PanelEdgeWidth;
        // The button's own label is reached by position, so it must stay the first child; the
        // number, badges and medals are added after it.
        var label = face.Child(0);
        label.Placed(Anchor.Bottom, new Vector2(0, 20), new Vector2(ButtonSize.X - 16, 48));
        label.Require<UIText>().FontSize = UIStyle.SmallText;
        var big = face.AddText("Number", number, Anchor.Top, new Vector2(ButtonSize.X, 80), UIStyle.TitleText, position: new Vector2(0, -24), bold: true);
        big.RaycastTarget = false;
        // Corner badges small and tucked in enough to stay clear of a two-digit number ("10" spans about 52-145 of 196).
        var highlighter = face.AddImage("Highlighter", Anchor.TopRight, new Vector2(BadgeSize), UIStyle.Primary, new Vector2(-6, -6), Pictures.Get(PictureId.Lock));
        highlighter.RaycastTarget = false;
        var badge = face.AddImage("Video", Anchor.TopLeft, new Vector2(BadgeSize), UIStyle.Primary, new Vector2(6, -6), Pictures.Get(PictureId.VideoBadge));
        badge.RaycastTarget = false;
        badge.Object.SetActive(false);
        AddMedals(face, level, mode);
        // A new tile cannot be pressed and shows its lock; it opens only once the button, reached
        // through its level entry, is made interactable.
        button.Interactable = false;
        return new Built(button, highlighter, MenuTransitions.AddStates(face, new Vector2(0, -40)), badge);
    }
}
