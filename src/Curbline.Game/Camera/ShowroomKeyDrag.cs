using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;

namespace Curbline.Game.Cameras;

/// <summary>
/// Drags the showroom without a pointer: the right stick drags it any time, the arrow keys while the focus view is
/// up (elsewhere they move the focus). Holding turns the view as a steady drag would; letting go ends the drag.
/// </summary>
public sealed class ShowroomKeyDrag : Behaviour
{
    /// <summary>Screen pixels of drag a second at full deflection.</summary>
    public float pixelsPerSecond = 900f;
    const float StickDeadZone = 0.2f;

    public CameraDrag? drag;
    /// <summary>The focus view's overlay: while it shows, the arrow keys drag.</summary>
    public SceneObject? focusView;

    bool dragging;

    /// <summary>Starts a drag that no key holds yet: the focus view comes and stays until a drag ends or the player goes back.</summary>
    public void LookAround() => drag?.OnBeginDrag(default);

    protected override void OnFrame()
    {
        if (drag == null) return;
        var direction = Direction(World.Input);
        if (direction != Vector2.Zero)
        {
            var pointer = new PointerEvent(World.Input.PointerPosition, direction * pixelsPerSecond * Time.RealDelta, World.Input.PointerPosition);
            if (!dragging) drag.OnBeginDrag(pointer);
            dragging = true;
            drag.OnDrag(pointer);
        }
        else if (dragging)
        {
            dragging = false;
            drag.OnEndDrag(default);
        }
    }

    Vector2 Direction(InputState input)
    {
        var stick = new Vector2(input.Axis(GamepadAxis.RightStickX), input.Axis(GamepadAxis.RightStickY));
        if (stick.Length() > StickDeadZone) return stick;
        if (focusView is not { ActiveInHierarchy: true }) return Vector2.Zero;
        var keys = Vector2.Zero;
        if (input.IsHeld(Key.Left)) keys.X -= 1;
        if (input.IsHeld(Key.Right)) keys.X += 1;
        if (input.IsHeld(Key.Up)) keys.Y += 1;
        if (input.IsHeld(Key.Down)) keys.Y -= 1;
        return keys;
    }
}
