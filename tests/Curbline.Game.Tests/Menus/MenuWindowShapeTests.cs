/*
 * Brings the menu to each screen named in States and hands the world to the shape check imported
 * from ReachableControls. A second test proves that the level tiles are among the controls this
 * check sees. Loading screens have no such controls, so their texts and pictures are measured
 * directly at every size.
 */
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Scenes.Parking;
using Curbline.Game.Scenes.School;
using static Curbline.Game.Tests.ReachableControls;

namespace Curbline.Game.Tests.Menus;

/// <summary>
/// Every menu screen laid out in every window shape: the controls a player can reach at once stay on the screen,
/// never overlap and are not covered (by the coin bar, a heading, another screen).
/// </summary>
public sealed class MenuWindowShapeTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>Every level finished, so each tile of a grid is a control within reach.</summary>
    static readonly (string, int)[] EveryLevelOpen =
        [(ProgressKeys.ModeLevels(ModeNumbers.Parking), ParkingLevels.All.Count), (ProgressKeys.ModeLevels(ModeNumbers.DrivingSchool), SchoolLevels.All.Count)];

    /// <summary>
    /// The keys double as the theory's cases, so a new entry here is tested without further wiring.
    /// Each action starts on the first screen and must leave its own screen up and settled.
    /// </summary>
    static readonly Dictionary<string, Action<MenuWorld>> States = new()
    {
        ["main screen"] = w => w.Run(1.2),
        ["focus view"] = w =>
        {
            w.Run(1.2);
            Button(w.Menu.mainPanel!.Object, "Page/Stand/Name plate/Look around").Click();
            w.RunUntil(() => w.Menu.focusPanel!.Object.ActiveSelf, 3);
            w.Run(1.2);
        },
        ["mode screen"] = w => w.OpenModes(),
        ["video offer"] = w =>
        {
            // OpenModes runs the 1.2 s itself that the main screen entries wait for on their own.
            w.OpenModes();
            w.ModeCard("Steering").Click();
            w.Run(0.5);
        },
        ["parking grid"] = w => w.OpenGrid("Parking"),
        ["school grid"] = w => w.OpenGrid("Driving school"),
        ["settings"] = w =>
        {
            w.Run(1.2);
            Button(w.Menu.mainPanel!.Object, "Page/Stand/Choices/Settings").Click();
            w.Run(0.7);
        },
        ["exit dialog"] = w =>
        {
            w.Run(1.2);
            Button(w.Menu.mainPanel!.Object, "Page/Stand/Choices/Exit").Click();
            w.Run(0.7);
        },
    };

    public static TheoryData<string> Cases() => [.. States.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_controls_within_reach_fit_the_screen_without_overlapping_or_being_covered(string state)
    {
        // With a level still locked, its tile might not count as a control within reach and would
        // drop out of the check.
        w.Launch(EveryLevelOpen).ToFirstScreen();
        States[state](w);
        AssertFitEveryShape(w.World);
    }

    [Theory]
    [InlineData("Parking", ModeNumbers.Parking)]
    [InlineData("Driving school", ModeNumbers.DrivingSchool)]
    public void Every_tile_of_a_level_grid_is_within_reach_so_the_shape_check_covers_it(string card, int mode)
    {
        w.Launch(EveryLevelOpen).ToFirstScreen();
        w.OpenGrid(card);
        int levels = mode == ModeNumbers.Parking ? ParkingLevels.All.Count : SchoolLevels.All.Count;
        // The shape check passes over anything out of reach, so a missing tile would go unnoticed
        // there; here the count must equal the number of levels.
        Assert.Equal(levels, WithinReach(w.World).Count(c => c.Object.Name.StartsWith("Level ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Loading Canvas/Loading Panel")]
    [InlineData("Panel Loading Canvas/Panel Loading")]
    public void A_loading_screen_s_title_caption_and_bar_fit_every_shape_apart(string path)
    {
        w.Launch().ToFirstScreen();
        var screen = w.World.Scenes.Active.Find(path)!;
        // The screen is switched on directly, with no load behind it that would close it while the
        // sizes change.
        screen.SetActive(true);
        // A screen without a caption is left as it is; one that has a caption gets a long text to
        // strain the layout.
        if (screen.Find("Caption")?.Get<UIText>() is { } caption) caption.Text = "Driving school · Level # 11";
        var problems = new List<string>();
        foreach (var (width, height) in Sizes)
        {
            w.World.Input.SetScreenSize(width, height);
            // The layout needs a frame at the new size before the rectangles are read.
            w.World.Step(MenuWorld.Frame);
            var bounds = new PixelRect(0, 0, width, height);
            // What it draws: texts and pictures, a bar's fill inside its track.
            var parts = screen.SelfAndDescendants()
                .Where(o => o != screen && o.ActiveInHierarchy && (o.Get<UIText>() != null || o.Get<UIImage>() != null))
                .Select(o => (Object: o, Rect: o.Require<UIRect>().ScreenRect)).ToList();
            // Problems are collected over all sizes, so one run reports every shape that fails.
            problems.AddRange(parts.Where(p => !Fits(p.Rect, bounds)).Select(p => $"{width}x{height}: {p.Object.Name} leaves the screen at {p.Rect}"));
            // Each pair is compared once. A part inside another may overlap it, as a fill does its
            // track, but that is tested in one direction only, so it relies on parents being
            // listed before their children.
            for (int i = 0; i < parts.Count; i++)
                for (int j = i + 1; j < parts.Count; j++)
                    if (!IsWithin(parts[j].Object, parts[i].Object) && Overlap(parts[i].Rect, parts[j].Rect))
                        problems.Add($"{width}x{height}: {parts[i].Object.Name} overlaps {parts[j].Object.Name}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static UIButton Button(SceneObject root, string path) => root.Find(path)!.Require<UIButton>();
}
