/*
 * Checks how InputState turns raw key, pointer, gamepad and scroll events into per-frame values.
 * Timing tests run a World with an InputProbe, which records one string per frame from inside
 * OnFrame, so the recorded list shows exactly what a behaviour would see. Events are fed between
 * steps and show up in the next frame. The remaining tests use a bare InputState and read it
 * straight after feeding it.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;

namespace Curbline.Engine.Tests.Input;

public class InputStateTests
{
    static (World world, InputProbe probe) Probe(Func<InputState, string> read)
    {
        var world = new World();
        var probe = world.Scenes.Active.CreateObject("Probe").Add<InputProbe>(p => p.Read = read);
        return (world, probe);
    }

    /// <summary>
    /// Packs the three flags into fixed positions, so "HP-" means held and newly pressed but not
    /// released, and a whole run can be compared as a list.
    /// </summary>
    static string Flags(bool held, bool pressed, bool released) => $"{(held ? "H" : "-")}{(pressed ? "P" : "-")}{(released ? "R" : "-")}";

    [Theory]
    [InlineData("key")]
    [InlineData("gamepad")]
    [InlineData("pointer")]
    public void Pressed_and_released_flags_last_exactly_one_frame_while_held_lasts_until_release(string source)
    {
        var (world, probe) = Probe(source switch
        {
            "key" => i => Flags(i.IsHeld(Key.W), i.WasPressed(Key.W), i.WasReleased(Key.W)),
            "gamepad" => i => Flags(i.IsHeld(GamepadButton.A), i.WasPressed(GamepadButton.A), i.WasReleased(GamepadButton.A)),
            _ => i => Flags(i.PointerHeld, i.PointerPressed, i.PointerReleased),
        });
        // Feeds the same source that the probe reads, so the three devices must produce the same
        // five frames.
        Action<bool> set = source switch
        {
            "key" => held => world.Input.SetKey(Key.W, held),
            "gamepad" => held => world.Input.SetButton(GamepadButton.A, held),
            _ => held => world.Input.SetPointer(new Vector2(5, 5), held),
        };

        // Records an idle frame first, which shows that no flag is set before any input arrives.
        world.Step(1 / 60f);
        set(true);
        world.Run(2);
        set(false);
        world.Run(2);

        Assert.Equal(["---", "HP-", "H--", "--R", "---"], probe.Frames);
    }

    [Fact]
    public void A_tap_between_two_frames_shows_as_pressed_and_released_in_one_frame()
    {
        var (world, probe) = Probe(i => Flags(i.PointerHeld, i.PointerPressed, i.PointerReleased) + i.TouchCount);

        world.Input.SetPointer(new Vector2(5, 5), down: true);
        world.Input.SetPointer(new Vector2(5, 5), down: false);
        world.Run(2);

        // The pointer is already up when the frame reads it, so held is false and the touch count
        // is 0, yet both edge flags are set. A quick tap would be lost if presses were worked out
        // by comparing held states between frames.
        Assert.Equal(["-PR0", "---0"], probe.Frames);
    }

    [Fact]
    public void Pointer_movement_and_scroll_are_measured_per_frame()
    {
        var (world, probe) = Probe(i => $"{i.PointerDelta.X},{i.PointerDelta.Y} {i.ScrollDelta}");

        // The first known position gives a delta of zero, not a jump from the origin to (100,
        // 100).
        world.Input.SetPointer(new Vector2(100, 100), down: false);
        world.Step(1 / 60f);
        world.Input.SetPointer(new Vector2(103, 101), down: false);
        // Movement is measured across the whole frame, from (100, 100) to (110, 104), so the delta
        // is 10,4 and not just the last event's 7,3. Scroll adds up in the same way: 1 + 0.5 =
        // 1.5.
        world.Input.SetPointer(new Vector2(110, 104), down: false);
        world.Input.AddScroll(1);
        world.Input.AddScroll(0.5f);
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.Equal(["0,0 0", "10,4 1.5", "0,0 0"], probe.Frames);
    }

    /// <summary>
    /// Sticks are limited to -1..1 and triggers to 0..1. NaN needs its own case because it passes
    /// through ordinary comparisons; it must read as 0.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftStickX, -2f, -1f)]
    [InlineData(GamepadAxis.LeftStickY, 0.3f, 0.3f)]
    [InlineData(GamepadAxis.LeftTrigger, -0.5f, 0f)]
    [InlineData(GamepadAxis.RightTrigger, 1.5f, 1f)]
    [InlineData(GamepadAxis.RightStickY, float.NaN, 0f)]
    public void Axes_are_clamped_to_their_range(GamepadAxis axis, float fed, float expected)
    {
        var input = new InputState();
        input.SetAxis(axis, fed);
        Assert.Equal(expected, input.Axis(axis));
    }

    [Fact]
    public void Losing_focus_releases_everything_held_so_nothing_sticks()
    {
        var input = new InputState();
        input.SetKey(Key.Space, true);
        input.SetPointer(Vector2.Zero, down: true);
        input.SetGamepadConnected(true);
        input.SetButton(GamepadButton.X, true);
        input.SetAxis(GamepadAxis.RightTrigger, 0.8f);
        // Closes the frame in which everything went down, so the release flags checked below
        // belong to a later frame than the presses.
        input.EndFrame();

        input.ReleaseAll();

        Assert.False(input.IsHeld(Key.Space));
        Assert.True(input.WasReleased(Key.Space));
        Assert.True(input.PointerReleased);
        Assert.Equal(0, input.TouchCount);
        Assert.True(input.WasReleased(GamepadButton.X));
        Assert.Equal(0f, input.Axis(GamepadAxis.RightTrigger));
    }

    [Fact]
    public void A_zero_screen_size_from_a_minimised_window_keeps_the_last_size()
    {
        var input = new InputState();
        input.SetScreenSize(1280, 720);
        input.SetScreenSize(0, 0);
        Assert.Equal(new Vector2(1280, 720), input.ScreenSize);
    }
}
