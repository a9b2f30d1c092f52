/*
 * Tests the ready-made controls: sliders, scrollbars, toggles and buttons, and how their state and
 * group alpha reach the drawn colours. UIFixture.Screen supplies a world and a canvas; tests of
 * pointer input go through the world, the others set properties directly. Change callbacks append
 * to a list, so a test sees both which values were reported and that nothing else was.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void A_slider_reports_real_changes_only_from_code_and_never_when_set_without_notice()
    {
        var (_, canvas) = UIFixture.Screen();
        var changes = new List<float>();
        // Range 0 to 10, starting at 5. Setting 5 is no change, 7 is reported once, the silent 3
        // is not reported, 42 is clamped and reported as 10, and lowering Max to 4 pulls the value
        // down and reports 4.
        var slider = canvas.AddSlider("Volume", Anchor.Centre, Vector2.Zero, 600, 0, 10, 5, changes.Add);

        slider.Value = 5;
        slider.Value = 7;
        slider.Value = 7;
        slider.SetValueWithoutNotify(3);
        slider.Value = 42;
        slider.Max = 4;

        Assert.Equal([7f, 10f, 4f], changes);
        Assert.Equal(4f, slider.Value);
    }

    [Fact]
    public void A_whole_number_slider_rounds_so_nearby_values_are_no_change()
    {
        var (_, canvas) = UIFixture.Screen();
        var changes = new List<float>();
        var slider = canvas.AddSlider("Laps", Anchor.Centre, Vector2.Zero, 600, 1, 5, 2, changes.Add, wholeNumbers: true);

        // 2.4 rounds to the current 2 and is no change, 3.6 becomes 4 and is reported, and 4.2
        // rounds to that same 4.
        slider.Value = 2.4f;
        slider.Value = 3.6f;
        slider.Value = 4.2f;

        Assert.Equal([4f], changes);
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_follows_the_pointer_along_its_track()
    {
        var (world, canvas) = UIFixture.Screen();
        var changes = new List<float>();
        var slider = canvas.AddSlider("Sensitivity", Anchor.Centre, Vector2.Zero, 600, 0, 10, 0, changes.Add);
        // Measured from the laid-out track instead of assuming it is 600 wide from a known left
        // edge, so the fractions hold whatever margins the slider has.
        var track = slider.Object.Find("Track")!.Require<UIRect>().ScreenRect;
        float At(float fraction) => track.X + track.Width * fraction;

        world.Press(At(0.25f), 540);
        world.DragTo(At(0.75f), 560);
        world.Release(At(0.75f), 560);
        // The pointer moves on after the release, which must not change the value any more.
        world.Hover(At(0.1f), 540);

        Assert.Equal(2.5f, changes[0], 3);
        Assert.Equal(7.5f, changes[^1], 3);
        Assert.Equal(7.5f, slider.Value, 3);
        Assert.Equal(At(0.75f), slider.HandleRect!.ScreenRect.Centre.X, 2);
        Assert.Equal(track.Width * 0.75f, slider.FillRect!.ScreenRect.Width, 2);
    }

    [Fact]
    public void A_scrollbar_moves_by_the_distance_its_handle_is_dragged()
    {
        var (world, canvas) = UIFixture.Screen();
        var track = canvas.AddImage("Track", Anchor.BottomLeft, new Vector2(400, 40));
        var handle = track.Object.AddImage("Handle", Anchor.Stretch, Vector2.Zero);
        var bar = track.Object.Add<UIScrollbar>(s =>
        {
            s.Size = 0.25f;
            s.HandleRect = handle.Rect;
        });

        // The handle is 0.25 × 400 = 100 wide, which leaves 300 to travel. Dragging from 50 to 200
        // moves it by 150, so the value is 150 / 300 = 0.5 and the handle starts at 150, with the
        // pointer still 50 inside it.
        world.Press(50, 20);
        world.DragTo(80, 20);
        world.DragTo(200, 20);
        world.Release(200, 20);

        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(150, handle.ScreenRect.X, 2);
        Assert.Equal(100, handle.ScreenRect.Width, 2);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_only_while_on()
    {
        var (world, canvas) = UIFixture.Screen();
        var changes = new List<bool>();
        var toggle = canvas.AddToggle("Vibration", isOn: false, Anchor.Centre, Vector2.Zero, changes.Add);

        world.Tap(960, 540);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.Enabled);
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Checkmark.Enabled);

        Assert.Equal([true], changes);
    }

    [Fact]
    public void A_button_darkens_while_pressed_and_fades_when_it_cannot_be_used_label_included()
    {
        var (world, canvas) = UIFixture.Screen();
        var button = canvas.AddButton("Next", "Next", () => { }, Anchor.Centre, Vector2.Zero);
        var face = button.Object.Require<UIImage>();
        var label = button.Object.Find("Label")!.Require<UIText>();

        Assert.Equal(UIStyle.Primary, face.DrawColor);
        world.Press(960, 540);
        Assert.Equal(UIStyle.Primary.Scaled(0.85f), face.DrawColor);
        // The label takes the tint of the button it belongs to, so face and text darken together.
        Assert.Equal(Color.White.Scaled(0.85f), label.DrawColor);
        world.Release(960, 540);
        Assert.Equal(UIStyle.Primary, face.DrawColor);

        button.Interactable = false;
        Assert.Equal(0.4f, face.DrawColor.A, 4);
        Assert.Equal(0.4f, label.DrawColor.A, 4);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_into_each_graphic()
    {
        var (_, canvas) = UIFixture.Screen();
        SceneObject? inner = null;
        var outer = canvas.AddPanel("Shop", p => inner = p.AddArea("Row"));
        outer.Add<CanvasGroup>(g => g.Alpha = 0.5f);
        inner!.Add<CanvasGroup>(g => g.Alpha = 0.5f);
        var price = inner.AddText("Price", "500", Anchor.Centre, new Vector2(200, 60));

        Assert.Equal(0.25f, price.DrawColor.A, 4);
        // A group also fades the graphic on its own object, so the panel's own alpha is halved
        // once, while the text below passes through both groups: 0.5 × 0.5 = 0.25.
        Assert.Equal(UIStyle.Panel.A * 0.5f, outer.Require<UIImage>().DrawColor.A, 4);
    }
}
