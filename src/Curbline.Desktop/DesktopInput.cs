using System.Numerics;
using Curbline.Desktop.Rendering;
using Curbline.Engine.Input;
using Curbline.Game.Core.Settings;
using Raylib_cs;

namespace Curbline.Desktop;

/// <summary>
/// Feeds the window's mouse, keyboard and first gamepad into the world's input before each frame. The left mouse
/// button is the finger; positions are turned from window pixels (y down) into canvas pixels (y up). While the
/// window is out of focus nothing is fed, and losing focus lets go of everything so no key stays held. A key tapped
/// between two frames still presses once (<see cref="KeyTaps"/>).
/// </summary>
sealed class DesktopInput
{
    const int Pad = 0;

    static readonly Func<Raylib_cs.GamepadAxis, float> PadAxis = static axis => Raylib.GetGamepadAxisMovement(Pad, axis);
    static readonly Func<int> NextKeyPressed = Raylib.GetKeyPressed;

    bool focused = true;
    readonly KeyTaps taps = new(PhysicalDown);
    readonly Func<Key, bool> physicalDownOrTapped;

    public DesktopInput() => physicalDownOrTapped = taps.IsDown;

    public void Feed(InputState input, KeyMap keys, PadMap padMap, int windowWidth, (int Width, int Height, bool Letterboxed) canvas, ScriptedInput? script = null)
    {
        input.SetScreenSize(canvas.Width, canvas.Height);
        bool nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused)
        {
            input.ReleaseAll();
            MouseButtonQueue.Changes.Clear();
        }
        focused = nowFocused;
        input.SetWindowFocused(focused && !Raylib.IsWindowMinimized());
        taps.Collect(NextKeyPressed);
        FeedKeys(input, keys, physicalDownOrTapped, focused, script);
        if (script?.Pointer is { } finger)
            input.SetPointer(new Vector2(finger.X * canvas.Width, (1 - finger.Y) * canvas.Height), script.PointerDown);
        if (!focused) return;

        if (script?.Pointer == null)
        {
            var position = ToCanvas(Raylib.GetMousePosition(), windowWidth, canvas.Width, canvas.Height);
            if (MouseButtonQueue.IsOpen) FeedButtonChanges(input, position, MouseButtonQueue.Changes);
            else input.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
        }
        input.AddScroll(Raylib.GetMouseWheelMove());

        bool pad = Raylib.IsGamepadAvailable(Pad);
        input.SetGamepadConnected(pad);
        if (!pad) return;
        // The pad's buttons go through the player's bindings as keys do; a pad plugged in mid-game is read from its first frame.
        foreach (var (button, _) in KeyBindings.Buttons) input.SetButton(button, Raylib.IsGamepadButtonDown(Pad, KeyBindings.CodeFor(padMap.Read(button))));
        foreach (var axis in KeyBindings.Axes) input.SetAxis(axis, KeyBindings.AxisValue(axis, PadAxis));
    }

    /// <summary>
    /// Sets every game key: held while the physical key the player bound to it is down (<paramref name="physicalDown"/>,
    /// only with focus), or while the script holds it. A script plays even without focus, which a window under a
    /// virtual display may never get; its keys are game keys, so they do not go through the bindings.
    /// </summary>
    internal static void FeedKeys(InputState input, KeyMap keys, Func<Key, bool> physicalDown, bool focused, ScriptedInput? script)
    {
        foreach (var (key, _) in KeyBindings.Keys)
            input.SetKey(key, (focused && keys.IsHeld(key, physicalDown)) || (script?.Holds(key) ?? false));
    }

    /// <summary>
    /// Plays the button's queued changes into the pointer, up to the first whole click: a press and release both made
    /// since the last frame press once, and a second click waits in the queue for the next frame so it presses too.
    /// </summary>
    internal static void FeedButtonChanges(InputState input, Vector2 position, Queue<bool> changes)
    {
        bool pressed = false;
        input.SetPointer(position, input.PointerHeld);
        while (changes.TryDequeue(out bool down))
        {
            input.SetPointer(position, down);
            if (down) pressed = true;
            else if (pressed) return;
        }
    }

    /// <summary>A window point (y down from the top-left) as a canvas point (y up from the bottom-left).</summary>
    public static Vector2 ToCanvas(Vector2 windowPoint, int windowWidth, int canvasWidth, int canvasHeight) =>
        new(windowPoint.X - FrameTarget.CanvasLeft(windowWidth, canvasWidth), canvasHeight - windowPoint.Y);

    static readonly Func<Key, bool> PhysicalDown = static key => AnyDown(KeyBindings.CodesFor(key));

    /// <summary>True while the window key standing for <paramref name="key"/> went down this frame.</summary>
    public static bool WasPressed(Key key)
    {
        foreach (var code in KeyBindings.CodesFor(key))
            if (Raylib.IsKeyPressed(code)) return true;
        return false;
    }

    static bool AnyDown(KeyboardKey[] codes)
    {
        foreach (var code in codes)
            if (Raylib.IsKeyDown(code)) return true;
        return false;
    }
}
