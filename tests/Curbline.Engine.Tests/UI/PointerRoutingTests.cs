/*
 * Exercises how the UI chooses which widget receives the pointer and which events follow from a
 * press, drag or release. Tests build a scene with UIFixture, then drive it one frame at a time
 * with its gesture helpers. Results are read from PointerJournal components, which record events
 * in order, from button callbacks, or from the state the world's UI exposes. Coordinates are
 * screen pixels on a 1920×1080 screen, so (960, 540) is the centre.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>Two 200×200 widgets overlapping around (150, 150); "Top" is the later sibling, so it draws over "Below".</summary>
    static (World world, SceneObject canvas, PointerJournal below, PointerJournal top) Overlap()
    {
        // "Below" covers 0 to 200 on both axes and "Top" 100 to 300. A tap at (150, 150) is
        // therefore contested, while (50, 50) belongs to "Below" alone.
        var (world, canvas) = UIFixture.Screen();
        var below = canvas.AddImage("Below", Anchor.BottomLeft, new Vector2(200, 200), position: new Vector2(0, 0)).Object.Add<PointerJournal>();
        var top = canvas.AddImage("Top", Anchor.BottomLeft, new Vector2(200, 200), position: new Vector2(100, 100)).Object.Add<PointerJournal>();
        return (world, canvas, below, top);
    }

    [Fact]
    public void The_later_sibling_takes_the_pointer_where_widgets_overlap()
    {
        var (world, _, below, top) = Overlap();

        world.Tap(150, 150);
        world.Tap(50, 50);

        // Comparing whole lists also proves that neither tap leaked to the other widget.
        Assert.Equal(["press", "release", "click"], top.Events);
        Assert.Equal(["press", "release", "click"], below.Events);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_order_it_was_made_in()
    {
        var (world, lowCanvas) = UIFixture.Screen();
        var overlay = world.Scenes.Active.AddCanvas("Overlay", sortOrder: 5);
        var high = overlay.AddImage("Shield", Anchor.Stretch, Vector2.Zero).Object.Add<PointerJournal>();
        // Raising the first canvas from code after both exist shows that sort order is read live
        // and outranks creation order. Setting it back to 0 further down hands the same spot to
        // the overlay's 5.
        lowCanvas.Require<Canvas>().SortOrder = 10;
        var low = lowCanvas.AddImage("Button", Anchor.Centre, new Vector2(300, 100)).Object.Add<PointerJournal>();

        world.Tap(960, 540);
        Assert.Single(low.Events, "click");
        Assert.Empty(high.Events);

        lowCanvas.Require<Canvas>().SortOrder = 0;
        world.Tap(960, 540);
        Assert.Single(high.Events, "click");
    }

    [Theory]
    [InlineData("object inactive")]
    [InlineData("graphic disabled")]
    [InlineData("not a raycast target")]
    [InlineData("in a group that lets input through")]
    [InlineData("in a see-through group that lets input through")]
    public void The_pointer_passes_a_widget_that_cannot_take_it_to_the_one_below(string why)
    {
        var (world, _, below, top) = Overlap();
        var image = top.Object.Require<UIImage>();
        switch (why)
        {
            case "object inactive": top.Object.SetActive(false); break;
            case "graphic disabled": image.Enabled = false; break;
            case "not a raycast target": image.RaycastTarget = false; break;
            case "in a group that lets input through": top.Object.Add<CanvasGroup>(g => g.BlocksInput = false); break;
            // The see-through case lands here, so a new row needs a case of its own above. Alpha 0
            // is paired with BlocksInput = false because fading alone does not let input through,
            // as the blocking-group test shows.
            default: top.Object.Add<CanvasGroup>(g => (g.Alpha, g.BlocksInput) = (0, false)); break;
        }

        world.Tap(150, 150);

        Assert.Empty(top.Events);
        Assert.Equal(["press", "release", "click"], below.Events);
    }

    [Fact]
    public void A_blocking_group_shields_lower_widgets_even_when_faded_out()
    {
        var (world, canvas, below, _) = Overlap();
        var modal = canvas.AddArea("Modal");
        // Both the group's alpha and the veil's colour are fully transparent, yet the tap must
        // still stop here. The modal is added after the overlapping pair, which puts it in front
        // of them.
        modal.Add<CanvasGroup>(g => g.Alpha = 0);
        modal.AddImage("Veil", Anchor.Stretch, Vector2.Zero, Color.Clear);

        world.Tap(50, 50);

        Assert.Empty(below.Events);
        Assert.True(world.UI().IsPointerOverUI);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        var (world, canvas) = UIFixture.Screen();
        int resumes = 0, quits = 0;
        var clicked = new List<string>();
        world.UI().ButtonClicked.AddListener(b => clicked.Add(b.Object.Name));
        canvas.AddButton("Resume", "Resume", () => resumes++, Anchor.Centre, new Vector2(0, 100));
        canvas.AddButton("Quit", "Quit", () => quits++, Anchor.Centre, new Vector2(0, -100));

        // Resume is centred at (960, 640) and Quit at (960, 440), so this press and release land
        // on different buttons and neither may count.
        world.Press(960, 640);
        world.DragTo(960, 440);
        world.Release(960, 440);
        Assert.Equal((0, 0), (resumes, quits));

        // Leaving the button while holding does not cancel the press: coming back to Resume before
        // letting go still clicks, even after a long movement. Contrast the wheel below, whose
        // journal handles drags and loses its click.
        world.Press(960, 640);
        world.DragTo(1300, 900);
        world.DragTo(1000, 650);
        world.Release(1000, 650);
        Assert.Equal((1, 0), (resumes, quits));

        world.Tap(960, 440);
        Assert.Equal((1, 1), (resumes, quits));
        Assert.Equal(["Resume", "Quit"], clicked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_that_is_not_interactable_gets_no_click(bool switchedOffByGroup)
    {
        var (world, canvas) = UIFixture.Screen();
        int clicks = 0;
        var button = canvas.AddButton("Buy", "Buy", () => clicks++, Anchor.Centre, Vector2.Zero);
        // The group goes on the canvas, not the button, so this case checks that the switch
        // reaches a descendant.
        if (switchedOffByGroup) canvas.Add<CanvasGroup>(g => g.Interactable = false);
        else button.Interactable = false;

        world.Press(960, 540);
        // Read while the pointer is still down, since after the release it would be false for a
        // working button too.
        Assert.False(button.IsPressed);
        world.Release(960, 540);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_carries_each_frames_movement_and_replaces_the_click()
    {
        var (world, canvas) = UIFixture.Screen();
        var wheel = canvas.AddImage("Wheel", Anchor.BottomLeft, new Vector2(400, 400)).Object.Add<PointerJournal>();

        world.Press(100, 100);
        world.DragTo(104, 100);
        world.DragTo(130, 100);
        world.DragTo(130, 100);
        world.DragTo(300, 90);
        world.Release(300, 90);

        // The 4-pixel move stays under the threshold and logs nothing. At x = 130 the start
        // carries the whole distance from the press, 30, and the move in the same frame just that
        // frame's 26. The motionless frame adds no entry, and the release is followed by "end"
        // instead of "click".
        Assert.Equal(["press", "start 30,0", "move 26,0", "move 170,-10", "release", "end"], wheel.Events);
    }

    [Fact]
    public void A_drag_that_starts_off_the_interface_is_not_over_it_even_when_it_passes_a_button()
    {
        var (world, canvas) = UIFixture.Screen();
        canvas.AddButton("Horn", "Horn", () => { }, Anchor.Centre, Vector2.Zero);
        var ui = world.UI();

        world.Press(100, 100);
        world.DragTo(960, 540);
        // IsPointerOverUI follows the pointer's present position, while PressStartedOnUI remembers
        // where the current press began. The second gesture reverses the two, and the final
        // release clears the remembered one.
        Assert.True(ui.IsPointerOverUI);
        Assert.False(ui.PressStartedOnUI);
        world.Release(960, 540);

        world.Press(960, 540);
        world.DragTo(100, 100);
        Assert.False(ui.IsPointerOverUI);
        Assert.True(ui.PressStartedOnUI);
        world.Release(100, 100);
        Assert.False(ui.PressStartedOnUI);
    }

    [Fact]
    public void A_label_over_its_button_hands_the_press_to_the_button()
    {
        var (world, canvas) = UIFixture.Screen();
        int clicks = 0;
        var button = canvas.AddButton("Play", "Play", () => clicks++, Anchor.Centre, Vector2.Zero);
        // Makes the label itself a target for the pointer. It lies over the button and has no
        // click action, so the click has to reach the button above it in the hierarchy.
        button.Object.Find("Label")!.Require<UIText>().RaycastTarget = true;

        world.Tap(960, 540);

        Assert.Equal(1, clicks);
    }
}
