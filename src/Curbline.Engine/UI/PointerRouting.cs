using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Input;

namespace Curbline.Engine.UI;

/// <summary>
/// Turns the primary pointer's frames into widget events. The widgets that will get a press's release, click and
/// drag are chosen when it goes down; a click needs the release over the same click handler and no drag in between.
/// Order on release: release, click, drag end.
/// </summary>
sealed class PointerRouting
{
    bool pressActive;
    bool dragging;
    Vector2 pressPosition;
    SceneObject? pressedOn;
    Behaviour? releaseHandler;
    Behaviour? clickHandler;
    Behaviour? dragHandler;

    public bool PressStartedOnUI => pressActive && pressedOn != null;

    public void Route(InputState input, UIGraphic? hovered, float dragThreshold)
    {
        var position = input.PointerPosition;
        if (input.PointerPressed)
        {
            // A release and a new press both landed between two frames: finish the old press first.
            if (pressActive) EndPress(position, Vector2.Zero, hovered);
            BeginPress(hovered, position);
        }
        if (!pressActive) return;
        TrackDrag(position, input.PointerDelta, dragThreshold);
        if (!input.PointerHeld) EndPress(position, input.PointerDelta, hovered);
    }

    void BeginPress(UIGraphic? hovered, Vector2 position)
    {
        pressActive = true;
        dragging = false;
        pressPosition = position;
        pressedOn = hovered?.Object;
        releaseHandler = HandlerOf<IPointerRelease>(pressedOn);
        clickHandler = HandlerOf<IPointerClick>(pressedOn);
        dragHandler = FindHandler(pressedOn, static b => b is IDragStart or IDragMove or IDragEnd);
        Deliver<IPointerPress>(HandlerOf<IPointerPress>(pressedOn), h => h.OnPointerPress(Event(position, Vector2.Zero)));
    }

    void TrackDrag(Vector2 position, Vector2 frameDelta, float threshold)
    {
        if (dragHandler == null) return;
        if (!dragging)
        {
            if (Vector2.Distance(position, pressPosition) < threshold) return;
            dragging = true;
            Deliver<IDragStart>(dragHandler, h => h.OnDragStart(Event(position, position - pressPosition)));
        }
        if (frameDelta != Vector2.Zero) Deliver<IDragMove>(dragHandler, h => h.OnDragMove(Event(position, frameDelta)));
    }

    void EndPress(Vector2 position, Vector2 frameDelta, UIGraphic? hovered)
    {
        var e = Event(position, frameDelta);
        Deliver<IPointerRelease>(releaseHandler, h => h.OnPointerRelease(e));
        if (!dragging && clickHandler != null && HandlerOf<IPointerClick>(hovered?.Object) == clickHandler)
            Deliver<IPointerClick>(clickHandler, h => h.OnPointerClick(e));
        if (dragging) Deliver<IDragEnd>(dragHandler, h => h.OnDragEnd(e));
        pressActive = false;
        dragging = false;
        pressedOn = null;
        releaseHandler = clickHandler = dragHandler = null;
    }

    PointerEvent Event(Vector2 position, Vector2 delta) => new(position, delta, pressPosition);

    static void Deliver<T>(Behaviour? handler, Action<T> call) where T : class
    {
        if (handler is { IsRunning: true } && handler is T typed) call(typed);
    }

    static Behaviour? HandlerOf<T>(SceneObject? start) where T : class => FindHandler(start, static b => b is T);

    /// <summary>The first running behaviour that accepts, on the widget's object or its parents up to the canvas.</summary>
    static Behaviour? FindHandler(SceneObject? start, Func<Behaviour, bool> accepts)
    {
        for (var o = start; o != null; o = o.Parent)
        {
            foreach (var b in o.Behaviours)
                if (b.IsRunning && accepts(b)) return b;
            if (o.Get<Canvas>() != null) break;
        }
        return null;
    }
}
