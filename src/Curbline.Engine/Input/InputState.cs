using System.Numerics;

namespace Curbline.Engine.Input;

/// <summary>
/// What the player is doing this frame: pointer, keys, gamepad and scroll wheel. The host (the window, or a test)
/// feeds it between frames; behaviours read it. "Pressed" and "released" flags cover one frame and clear at its end.
/// Screen positions are pixels with the origin at the bottom-left and y growing upwards.
/// </summary>
public sealed class InputState
{
    const int Primary = 0;

    readonly ButtonStates pointer = new(1);
    readonly ButtonStates keys = new(Enum.GetValues<Key>().Length);
    readonly ButtonStates pads = new(Enum.GetValues<GamepadButton>().Length);
    readonly float[] axes = new float[Enum.GetValues<GamepadAxis>().Length];
    Vector2 positionAtFrameStart;
    bool pointerSeen;

    public Vector2 ScreenSize { get; private set; } = new(1920, 1080);

    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame, in pixels.</summary>
    public Vector2 PointerDelta => PointerPosition - positionAtFrameStart;

    public bool PointerHeld => pointer.IsHeld(Primary);
    public bool PointerPressed => pointer.WasPressed(Primary);
    public bool PointerReleased => pointer.WasReleased(Primary);

    /// <summary>Fingers on the screen; the mouse counts as one while its button is down.</summary>
    public int TouchCount { get; private set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    internal float ScrollDelta { get; private set; }

    public bool GamepadConnected { get; private set; }

    /// <summary>
    /// Whether the gamepad is what the player used last (a button pressed or a stick pushed well over), rather than the
    /// keyboard or the pointer; prompts show the pad's buttons while it is. Counts up each time it changes.
    /// </summary>
    public bool UsingGamepad { get; private set; }

    public int DeviceChanges { get; private set; }

    /// <summary>How far a stick or trigger must go to count as the pad being used, clear of a resting stick's drift.</summary>
    const float UsedAxis = 0.5f;

    void Used(bool gamepad)
    {
        if (UsingGamepad == gamepad) return;
        UsingGamepad = gamepad;
        DeviceChanges++;
    }

    /// <summary>Whether the player is at the game's window: false while it is out of focus or minimised.</summary>
    public bool WindowFocused { get; private set; } = true;

    public void SetWindowFocused(bool focused) => WindowFocused = focused;

    /// <summary>The window's drawable size; a minimised window's zero size is ignored so layouts stay valid.</summary>
    public void SetScreenSize(float width, float height)
    {
        if (width >= 1 && height >= 1) ScreenSize = new Vector2(width, height);
    }

    /// <summary>Moves the primary pointer and sets whether it is down.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        if (!pointerSeen)
        {
            pointerSeen = true;
            positionAtFrameStart = position;
        }
        PointerPosition = position;
        if (down && !pointer.IsHeld(Primary)) Used(gamepad: false);
        pointer.Set(Primary, down);
        if (!down) TouchCount = 0;
        else if (TouchCount == 0) TouchCount = 1;
    }

    public void AddScroll(float delta)
    {
        if (float.IsFinite(delta)) ScrollDelta += delta;
    }

    public bool IsHeld(Key key) => keys.IsHeld((int)key);
    public bool WasPressed(Key key) => keys.WasPressed((int)key);
    internal bool WasReleased(Key key) => keys.WasReleased((int)key);
    public void SetKey(Key key, bool held)
    {
        if (held && !keys.IsHeld((int)key)) Used(gamepad: false);
        keys.Set((int)key, held);
    }

    public bool IsHeld(GamepadButton button) => pads.IsHeld((int)button);
    public bool WasPressed(GamepadButton button) => pads.WasPressed((int)button);
    internal bool WasReleased(GamepadButton button) => pads.WasReleased((int)button);
    public void SetButton(GamepadButton button, bool held)
    {
        if (held && !pads.IsHeld((int)button)) Used(gamepad: true);
        pads.Set((int)button, held);
    }

    public float Axis(GamepadAxis axis) => axes[(int)axis];

    /// <summary>Sets an axis, clamped to its range; a value that is not a number reads as rest.</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        if (!float.IsFinite(value)) value = 0f;
        bool trigger = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
        axes[(int)axis] = Math.Clamp(value, trigger ? 0f : -1f, 1f);
        if (MathF.Abs(value) > UsedAxis) Used(gamepad: true);
    }

    public void SetGamepadConnected(bool connected)
    {
        if (connected == GamepadConnected) return;
        GamepadConnected = connected;
        if (connected) return;
        ReleaseGamepad();
        Used(gamepad: false);
    }

    /// <summary>Lets go of everything, as when the window loses focus, so no key stays stuck down.</summary>
    public void ReleaseAll()
    {
        pointer.ReleaseAll();
        TouchCount = 0;
        keys.ReleaseAll();
        ReleaseGamepad();
    }

    void ReleaseGamepad()
    {
        pads.ReleaseAll();
        Array.Clear(axes);
    }

    /// <summary>Clears this frame's edges and movement; the world calls it once the frame's work is done.</summary>
    internal void EndFrame()
    {
        pointer.EndFrame();
        keys.EndFrame();
        pads.EndFrame();
        ScrollDelta = 0f;
        positionAtFrameStart = PointerPosition;
    }
}
