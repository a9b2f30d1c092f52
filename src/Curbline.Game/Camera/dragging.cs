using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Cameras;

// The behaviour keeps its lower-case name: scene data names it so.
#pragma warning disable CS8981
/// <summary>Moves an object one step left, right, up or down for each swipe; a swipe needs a new touch to step again.</summary>
public sealed class dragging : Behaviour, IPointerPress, IDragMove, IPointerRelease
#pragma warning restore CS8981
{
    /// <summary>A swipe counts once the finger is this far from where it went down, in screen pixels.</summary>
    public const float SwipeDistance = 50f;
    /// <summary>How far one swipe moves the object, along its own axes.</summary>
    public const float Step = 5f;

    public SceneObject? cube;
    public Vector2? initTouch;
    public bool swiped;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!input.PointerHeld && !input.PointerReleased) return;
        World.Log("print call 2");
        if (input.PointerPressed) initTouch = input.PointerPosition;
        else if (input.PointerHeld && input.PointerDelta != Vector2.Zero && !swiped && initTouch is { } start) Swipe(start - input.PointerPosition);
        else if (input.PointerReleased)
        {
            initTouch = null;
            swiped = false;
        }
    }

    void Swipe(Vector2 back)
    {
        World.Log("print call 1");
        if (back.Length() <= SwipeDistance) return;
        Vector3 move;
        if (MathF.Abs(back.X) > MathF.Abs(back.Y)) move = new Vector3(back.X > 0 ? -Step : Step, 0, 0);
        else
        {
            // The screen's y grows upwards: a finger that moved down leaves a positive distance back to its start.
            if (back.Y > 0) World.Log("Up");
            move = new Vector3(0, back.Y > 0 ? -Step : Step, 0);
        }
        if (cube != null) cube.Transform.LocalPosition += Vector3.Transform(move, cube.Transform.LocalRotation);
        swiped = true;
    }

    void IPointerPress.OnPointerPress(PointerEvent e) => World.Log("b");
    void IDragMove.OnDragMove(PointerEvent e) => World.Log("a");
    void IPointerRelease.OnPointerRelease(PointerEvent e) => World.Log("c");
}
