namespace Curbline.Engine.UI;

// Behaviours implement these to take the pointer. The router finds, for each kind, the first running behaviour
// that implements it on the widget under the pointer or on its parents up to the canvas.

/// <summary>The pointer went down on this widget.</summary>
public interface IPointerPress
{
    void OnPointerPress(PointerEvent e);
}

/// <summary>The pointer that went down on this widget came up, wherever it is now.</summary>
public interface IPointerRelease
{
    void OnPointerRelease(PointerEvent e);
}

/// <summary>The pointer went down and came up on this widget, and no drag began in between.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>A press on this widget moved past the drag threshold.</summary>
public interface IDragStart
{
    void OnDragStart(PointerEvent e);
}

/// <summary>The dragging pointer moved; the event carries this frame's movement.</summary>
public interface IDragMove
{
    void OnDragMove(PointerEvent e);
}

/// <summary>The dragging pointer came up.</summary>
public interface IDragEnd
{
    void OnDragEnd(PointerEvent e);
}
