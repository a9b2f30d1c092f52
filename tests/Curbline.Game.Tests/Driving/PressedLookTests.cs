/*
 * Checks that the four driving buttons look pressed while held, by touch or by key. Built gives
 * each test a fresh world with the controls canvas showing, and LooksPressed reads one button's
 * look. The look is read after a world step, so a test must step after changing an input.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Driving.Hud;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Tests.Driving;

/// <summary>The pedals and steering buttons show when they are held, whoever holds them.</summary>
public class PressedLookTests
{
    static (World World, DrivingControlsCanvas Controls) Built()
    {
        var world = new World();
        var controls = DrivingControlsCanvas.Build(world.Scenes.Active);
        controls.Canvas.SetActive(true);
        // One frame runs before the first look is read, so tests start from a canvas that has been
        // stepped.
        world.Step(1f / 60f);
        return (world, controls);
    }

    static bool LooksPressed(DrivingControlsCanvas controls, string button)
    {
        var face = controls.ControlBtns.Find(button)!;
        // Both the component's flag and the colour on the image must agree, so a flag that never
        // reaches the face fails.
        return face.Require<PressedLook>().ShowsPressed && face.Require<UIImage>().Color == PressedLook.PressedFace;
    }

    [Theory]
    [InlineData("Gas")]
    [InlineData("Brake")]
    [InlineData("Steer Left")]
    [InlineData("Steer Right")]
    public void A_button_held_by_touch_looks_pressed_until_it_is_let_go(string button)
    {
        var (world, controls) = Built();
        Assert.False(LooksPressed(controls, button));
        var control = controls.ControlBtns.Find(button)!.Require<DrivingControl>();
        // Touch is imitated by setting the control's own Pressed, with no pointer involved.
        control.Pressed = true;
        world.Step(1f / 60f);
        Assert.True(LooksPressed(controls, button));
        control.Pressed = false;
        world.Step(1f / 60f);
        Assert.False(LooksPressed(controls, button));
    }

    [Theory]
    [InlineData(Key.W, "Gas")]
    [InlineData(Key.Down, "Brake")]
    [InlineData(Key.A, "Steer Left")]
    [InlineData(Key.Right, "Steer Right")]
    public void The_button_of_a_held_key_looks_pressed_and_the_others_do_not(Key key, string button)
    {
        var (world, controls) = Built();
        world.Input.SetKey(key, true);
        world.Step(1f / 60f);
        // Looks at the four buttons in turn, so a key that lights a second button fails too.
        foreach (var name in new[] { "Gas", "Brake", "Steer Left", "Steer Right" })
            Assert.Equal(name == button, LooksPressed(controls, name));
    }
}
