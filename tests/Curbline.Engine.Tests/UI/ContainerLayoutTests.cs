/*
 * Builds small widget trees on a 1920x1080 canvas and compares where rows, columns and grids put
 * their children with positions worked out by hand. Cases maps a sentence to a build action and
 * its expected rectangles, and one theory runs them by name. The remaining tests change a tree
 * after its first layout, to check that it follows new content or a new screen size, and that an
 * unchanged tree costs nothing. Reading ScreenRect brings a pending layout up to date, so the
 * cases need no Step between building and checking.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.UI;

public class ContainerLayoutTests
{
    static readonly Vector2 Box = new(100, 40);

    /// <summary>Each case builds on a 1920x1080 canvas (scale 1) and names where its widgets must land: x and y from the top-left, width, height.</summary>
    static readonly Dictionary<string, (Action<SceneObject> build, (string path, float x, float top, float w, float h)[] expected)> Cases = new()
    {
        ["a column keeps its padding and spacing and is as big as its children"] = (canvas =>
        {
            // Padding runs left, top, right, bottom. Width is 20 + 200 + 40 = 260 and height 30 +
            // 40 + 10 + 60 + 50 = 190. A is centred in the inner 200, at 20 + 50 = 70.
            canvas.AddColumn("C", spacing: 10, padding: new Padding(20, 30, 40, 50), anchor: Anchor.TopLeft, build: c =>
            {
                c.AddSpace("A", Box);
                c.AddSpace("B", new Vector2(200, 60));
            });
        }, [("C", 0, 0, 260, 190), ("C/A", 70, 30, 100, 40), ("C/B", 20, 80, 200, 60)]),

        ["a row sized on its width only keeps the height it is given"] = (canvas =>
        {
            var row = canvas.AddRow("R", spacing: 5, autoSize: LayoutAxes.Width, anchor: Anchor.TopLeft, build: r =>
            {
                r.AddSpace("A", new Vector2(50, 20));
                r.AddSpace("B", new Vector2(70, 40));
            });
            // Only the height of 100 counts; the width of 0 is replaced by 50 + 5 + 70 = 125. A is
            // centred across at (100 - 20) / 2 = 40.
            row.Require<UIRect>().SizeDelta = new Vector2(0, 100);
        }, [("R", 0, 0, 125, 100), ("R/A", 0, 40, 50, 20), ("R/B", 55, 30, 70, 40)]),

        ["growing children share the spare length by their shares"] = (canvas =>
        {
            // Growers start from zero and not from their own 100: the 300 left beside Fixed is
            // split 1 to 3, into 75 and 225.
            FixedRow(canvas, r =>
            {
                r.AddSpace("Fixed", Box);
                r.AddSpace("One", Box).Grows(1);
                r.AddSpace("Three", Box).Grows(3);
            });
        }, [("R/Fixed", 0, 5, 100, 40), ("R/One", 100, 5, 75, 40), ("R/Three", 175, 5, 225, 40)]),

        ["a capped grower hands the rest on and a minimum outgrows the widget's own size"] = (canvas =>
        {
            // Small is raised from 80 to 120, which leaves 280, or 140 for each grower. Capped
            // stops at 50, so Rest takes the other 230.
            FixedRow(canvas, r =>
            {
                r.AddSpace("Small", new Vector2(80, 40)).SizeLimits(min: new Vector2(120, 0));
                r.AddSpace("Capped", Box).Grows().SizeLimits(max: new Vector2(50, float.PositiveInfinity));
                r.AddSpace("Rest", Box).Grows();
            });
        }, [("R/Small", 0, 5, 120, 40), ("R/Capped", 120, 5, 50, 40), ("R/Rest", 170, 5, 230, 40)]),

        ["filling across takes the column's inner width up to a maximum"] = (canvas =>
        {
            // The inner width is 300 - 2 * 10 = 280. Capped stops at 200 and is centred in it, at
            // 10 + 40 = 50.
            var column = canvas.AddColumn("C", padding: Padding.All(10), autoSize: LayoutAxes.Height, anchor: Anchor.TopLeft, build: c =>
            {
                c.AddSpace("Full", Box).FillsAcross();
                c.AddSpace("Capped", Box).FillsAcross().SizeLimits(max: new Vector2(200, float.PositiveInfinity));
            });
            column.Require<UIRect>().SizeDelta = new Vector2(300, 0);
        }, [("C", 0, 0, 300, 100), ("C/Full", 10, 10, 280, 40), ("C/Capped", 50, 50, 200, 40)]),

        ["children sit across by the stack's alignment and the run along it"] = (canvas =>
        {
            var column = canvas.AddColumn("C", autoSize: LayoutAxes.None, anchor: Anchor.TopLeft, build: c => c.AddSpace("A", Box));
            column.Require<UIRect>().SizeDelta = new Vector2(300, 300);
            // Across a column is horizontal, so End gives 300 - 100 = 200; along it is vertical,
            // so Centre gives (300 - 40) / 2 = 130.
            var stack = column.Require<UIStack>();
            stack.Across = LayoutAlign.End;
            stack.Along = LayoutAlign.Centre;
        }, [("C/A", 200, 130, 100, 40)]),

        ["an inactive child takes no room"] = (canvas =>
        {
            // The hidden child costs neither its size nor a second gap: the height is 40 + 10 + 40
            // = 90.
            canvas.AddColumn("C", spacing: 10, anchor: Anchor.TopLeft, build: c =>
            {
                c.AddSpace("A", Box);
                c.AddSpace("Hidden", new Vector2(500, 500)).Object.SetActive(false);
                c.AddSpace("B", Box);
            });
        }, [("C", 0, 0, 100, 90), ("C/B", 0, 50, 100, 40)]),

        ["a widget set outside the layout keeps its anchors and takes no room"] = (canvas =>
        {
            canvas.AddColumn("C", spacing: 10, anchor: Anchor.TopLeft, build: c =>
            {
                c.AddSpace("A", Box);
                // An area stretches over its parent, so it ends up with the column's final 100 by
                // 90 and adds no gap.
                c.AddArea("Hit Area").OutsideLayout();
                c.AddSpace("B", Box);
            });
        }, [("C", 0, 0, 100, 90), ("C/Hit Area", 0, 0, 100, 90), ("C/B", 0, 50, 100, 40)]),

        ["a child outside the layout keeps its own place, takes no room and lays out what it holds"] = (canvas =>
        {
            canvas.AddColumn("C", spacing: 10, anchor: Anchor.TopLeft, build: c =>
            {
                c.AddSpace("A", Box);
                // The badge's right edge sits 30 past the column's, at 130, so its left edge is at
                // 130 - 500 = -370. Its width must not widen the column.
                c.Scene.CreateObject("Badge", c).Placed(Anchor.TopRight, new Vector2(30, 0), new Vector2(500, 20)).Require<UIRect>().OutsideLayout();
                c.AddSpace("B", Box);
                // Offsets count upwards, so -200 puts the row 200 below the column's top. It still
                // sizes itself from the coin: 30 + 2 * 5 = 40 each way.
                var tag = c.AddRow("Tag", padding: Padding.All(5), anchor: Anchor.TopLeft, position: new Vector2(0, -200));
                tag.Require<UIRect>().OutsideLayout();
                tag.AddSpace("Coin", new Vector2(30, 30));
            });
        }, [("C", 0, 0, 100, 90), ("C/B", 0, 50, 100, 40), ("C/Badge", -370, 0, 500, 20), ("C/Tag", 0, 200, 40, 40), ("C/Tag/Coin", 5, 205, 30, 30)]),

        ["a row in a column in a panel that sizes its height sits centred on the screen"] = (canvas => CentredPanel(canvas),
            [("Panel", 660, 427, 600, 226), ("Panel/Title", 680, 447, 560, 80), ("Panel/Buttons", 710, 537, 500, 96), ("Panel/Buttons/Home", 970, 537, 240, 96)]),

        ["a column laid from the end puts its first child at the bottom"] = (canvas =>
        {
            var column = canvas.AddColumn("C", spacing: 10, anchor: Anchor.TopLeft, build: c =>
            {
                c.AddSpace("A", Box);
                c.AddSpace("B", new Vector2(200, 60));
            });
            // The order is reversed but the run still fills the column: B is at the top and A
            // starts at 60 + 10 = 70.
            column.Require<UIStack>().FromEnd = true;
        }, [("C", 0, 0, 200, 110), ("C/B", 0, 0, 200, 60), ("C/A", 50, 70, 100, 40)]),

        ["a grid fits its columns to its width, adds rows and is as tall as them"] = (canvas =>
        {
            // Four columns need 4 * 200 + 3 * 20 = 860 and five would need 1080, more than the
            // 1000 available. The spare 140 is halved to start at 70. Six cells make two rows, 210
            // tall, and the short second row starts at the same left edge.
            var panel = canvas.AddArea("Panel").Placed(Anchor.TopLeft, Vector2.Zero, new Vector2(1000, 400));
            panel.AddGrid("G", new Vector2(200, 100), spacing: new Vector2(20, 10), build: g =>
            {
                for (int i = 0; i < 6; i++) g.AddSpace($"Cell {i}");
            });
        }, [("Panel/G", 0, 0, 1000, 210), ("Panel/G/Cell 0", 70, 0, 200, 100), ("Panel/G/Cell 3", 730, 0, 200, 100), ("Panel/G/Cell 4", 70, 110, 200, 100)]),

        ["a grid's cells that are columns place their own children"] = (canvas =>
        {
            var grid = canvas.AddGrid("G", new Vector2(200, 100), columns: 2, spacing: new Vector2(20, 0), build: g =>
            {
                // Each cell is itself a column with a fixed size from the grid, so Box fills 200 -
                // 2 * 10 = 180. This fails if the grid sizes its cells after they have placed
                // their children.
                for (int i = 0; i < 2; i++)
                    g.AddArea($"Cell {i}").ArrangeAsColumn(padding: Padding.All(10), autoSize: LayoutAxes.None).AddSpace("Box", Box).FillsAcross();
            });
            var rect = grid.Require<UIRect>();
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.TopLeft.Min, Anchor.TopLeft.Max, Anchor.TopLeft.Pivot);
            grid.Require<UIGrid>().AutoSize = LayoutAxes.Both;
        }, [("G/Cell 1", 220, 0, 200, 100), ("G/Cell 1/Box", 230, 10, 180, 40)]),

        ["a grid of set columns sizes both ways from its rows"] = (canvas =>
        {
            // Three columns give 3 * 100 + 2 * 10 + 2 * 5 = 330. The fourth cell opens a second
            // row, so the height is 2 * 50 + 10 + 10 = 120.
            var grid = canvas.AddGrid("G", new Vector2(100, 50), columns: 3, spacing: new Vector2(10, 10), padding: Padding.All(5), build: g =>
            {
                for (int i = 0; i < 4; i++) g.AddSpace($"Cell {i}");
            });
            // Pins the grid to the top-left corner so that the expected positions count from zero.
            var rect = grid.Require<UIRect>();
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.TopLeft.Min, Anchor.TopLeft.Max, Anchor.TopLeft.Pivot);
            grid.Require<UIGrid>().AutoSize = LayoutAxes.Both;
        }, [("G", 0, 0, 330, 120), ("G/Cell 2", 225, 5, 100, 50), ("G/Cell 3", 5, 65, 100, 50)]),

        ["a grid with a column cap and even rows spreads eleven children over rows of six and five"] = (canvas =>
        {
            var panel = canvas.AddArea("Panel").Placed(Anchor.TopLeft, Vector2.Zero, new Vector2(1000, 400));
            var grid = panel.AddGrid("G", new Vector2(100, 50), spacing: new Vector2(10, 10), build: g =>
            {
                for (int i = 0; i < 11; i++) g.AddSpace($"Cell {i}");
            }).Require<UIGrid>();
            // Nine columns would fit in 1000 and the cap allows eight, which would leave rows of
            // eight and three. Even rows keep the count at two but use six columns, 650 wide,
            // starting at (1000 - 650) / 2 = 175.
            grid.MaxColumns = 8;
            grid.EvenRows = true;
        }, [("Panel/G", 0, 0, 1000, 110), ("Panel/G/Cell 0", 175, 0, 100, 50), ("Panel/G/Cell 5", 725, 0, 100, 50), ("Panel/G/Cell 6", 175, 60, 100, 50)]),

        ["a narrow grid with even rows takes no more columns than fit and evens the rows out"] = (canvas =>
        {
            var panel = canvas.AddArea("Panel").Placed(Anchor.TopLeft, Vector2.Zero, new Vector2(450, 400));
            var grid = panel.AddGrid("G", new Vector2(100, 50), spacing: new Vector2(10, 10), build: g =>
            {
                for (int i = 0; i < 5; i++) g.AddSpace($"Cell {i}");
            }).Require<UIGrid>();
            // The cap of eight is out of reach, as only four columns fit in 450. Five cells still
            // need two rows, so they split three and two; three columns are 320 wide and start at
            // 65.
            grid.MaxColumns = 8;
            grid.EvenRows = true;
        }, [("Panel/G", 0, 0, 450, 110), ("Panel/G/Cell 2", 285, 0, 100, 50), ("Panel/G/Cell 3", 65, 60, 100, 50)]),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// Makes a row of exactly 400 by 50 that ignores its content's size, so growers have a known
    /// length to share. A child 40 tall lands at a top of 5.
    /// </summary>
    static void FixedRow(SceneObject canvas, Action<SceneObject> build)
    {
        var row = canvas.AddRow("R", autoSize: LayoutAxes.None, anchor: Anchor.TopLeft, build: build);
        row.Require<UIRect>().SizeDelta = new Vector2(400, 50);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Containers_place_and_size_their_children(string name)
    {
        // The test data carries only the name; the build action and the expected rectangles are
        // looked up from it here.
        var (_, canvas) = UIFixture.Screen();
        var (build, expected) = Cases[name];
        build(canvas);

        foreach (var (path, x, top, w, h) in expected)
            AssertPlaced(canvas.Find(path)!, x, top, w, h);
    }

    [Fact]
    public void A_nested_panel_sized_from_its_content_stays_centred_as_its_content_grows()
    {
        var (world, canvas) = UIFixture.Screen();
        var (panel, extra) = CentredPanel(canvas);

        AssertPlaced(panel, 660, 427, 600, 226);
        AssertPlaced(panel.Find("Buttons/Home")!, 970, 537, 240, 96);

        // Showing the line adds its 90 and one more gap of 10, so the height goes from 226 to 326.
        // The panel grows both ways from its centre: its top rises by 50 to 377, and the buttons
        // drop by 50 to 587.
        extra.SetActive(true);
        world.Step(1 / 60f);

        AssertPlaced(panel, 660, 377, 600, 326);
        AssertPlaced(panel.Find("Buttons/Home")!, 970, 587, 240, 96);
    }

    [Fact]
    public void A_container_that_follows_the_screen_lays_out_again_when_the_screen_changes_size()
    {
        var (world, canvas) = UIFixture.Screen();
        var row = canvas.AddRow("Bar", autoSize: LayoutAxes.Height, build: r =>
        {
            r.AddSpace("Left", Box);
            // The spring takes what the two boxes leave, which holds Right against the far edge:
            // 1920 - 100 = 1820, then 2560 - 100 = 2460.
            r.AddSpace("Spring").Grows();
            r.AddSpace("Right", Box);
        });
        (row.Require<UIRect>().AnchorMin, row.Require<UIRect>().AnchorMax) = (Anchor.StretchTop.Min, Anchor.StretchTop.Max);
        row.Require<UIRect>().Pivot = Anchor.StretchTop.Pivot;
        Assert.Equal(1820, row.Find("Right")!.Require<UIRect>().ScreenRect.X, 2);

        world.Input.SetScreenSize(2560, 1080);
        world.Step(1 / 60f);

        Assert.Equal(2460, row.Find("Right")!.Require<UIRect>().ScreenRect.X, 2);
    }

    [Fact]
    public void A_settled_frame_lays_nothing_out_and_allocates_nothing_and_a_change_lays_out_once()
    {
        var (world, canvas) = UIFixture.Screen();
        var (panel, extra) = CentredPanel(canvas);
        var layouts = world.UI().Layouts;
        var readBack = panel.Find("Buttons/Home")!.Require<UIRect>();
        // A few frames let first-time work finish, so the counts below cover settled frames only.
        for (int i = 0; i < 3; i++) world.Step(1 / 60f);

        int runs = layouts.LayoutRuns;
        // Counts this thread's allocations only. Nothing but the steps and the read may come
        // between the two readings, or the zero below fails.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            world.Step(1 / 60f);
            _ = readBack.ScreenRect;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(runs, layouts.LayoutRuns);
        Assert.Equal(0, allocated);

        // Three changes in different parts of the tree are made before the step; they must be
        // gathered into one layout run and not cause one each.
        extra.SetActive(true);
        panel.Find("Title")!.Require<UIRect>().SizeDelta = new Vector2(560, 120);
        panel.Find("Buttons/Home")!.Require<UIRect>().SizeDelta = new Vector2(260, 96);
        world.Step(1 / 60f);
        _ = readBack.ScreenRect;

        Assert.Equal(runs + 1, layouts.LayoutRuns);
    }

    /// <summary>
    /// A 600-wide panel centred on the screen, as tall as a title (80), a row of two buttons (96) and, once shown, an
    /// extra line (90), with 20 of padding and 10 between them.
    /// </summary>
    static (SceneObject panel, SceneObject extra) CentredPanel(SceneObject canvas)
    {
        var panel = canvas.AddPanel("Panel", Anchor.Centre, new Vector2(600, 0)).ArrangeAsColumn(spacing: 10, padding: Padding.All(20));
        panel.AddText("Title", "Paused", new Vector2(560, 80));
        var extra = panel.AddText("Extra", "Try again", new Vector2(560, 90)).Object;
        // Hidden at first, so it takes no room and the panel is 20 + 80 + 10 + 96 + 20 = 226 tall
        // until a test shows it.
        extra.SetActive(false);
        panel.AddRow("Buttons", spacing: 20, build: row =>
        {
            row.AddButton("Restart", "Restart", () => { }, width: 240);
            row.AddButton("Home", "Home", () => { }, ButtonKind.Secondary, 240, UIStyle.PrimaryButtonHeight);
        });
        return (panel, extra);
    }

    /// <summary>
    /// ScreenRect measures y from the bottom of the screen to the widget's lower edge, so the top
    /// is found by taking both y and height from 1080. A button 96 tall at y 447 has its top at
    /// 537. This holds only for a screen 1080 high. Values are compared to two decimals.
    /// </summary>
    static void AssertPlaced(SceneObject widget, float x, float top, float width, float height)
    {
        var rect = widget.Require<UIRect>().ScreenRect;
        Assert.Equal(x, rect.X, 2);
        Assert.Equal(top, 1080 - rect.Y - rect.Height, 2);
        Assert.Equal(width, rect.Width, 2);
        Assert.Equal(height, rect.Height, 2);
    }
}
