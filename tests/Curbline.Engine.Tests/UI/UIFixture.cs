/*
 * Supplies the UI tests with a ready world, pointer gestures and an event recorder. Each gesture
 * sets the pointer state and steps the world by one frame, so routing runs before the call
 * returns. A PointerJournal placed on a widget then holds what that widget received, in order.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.UI;

/// <summary>A world with a screen of a chosen size and one canvas, plus pointer gestures a frame at a time.</summary>
static class UIFixture
{
    public static (World world, SceneObject canvas) Screen(float width = 1920, float height = 1080, Vector2? reference = null)
    {
        var world = new World();
        world.Input.SetScreenSize(width, height);
        var canvas = world.Scenes.Active.AddCanvas("Canvas", referenceResolution: reference);
        return (world, canvas);
    }

    /// <summary>
    /// Press and DragTo send the same input; what makes one a press is that the pointer was up the
    /// frame before. Release and Hover pair up likewise.
    /// </summary>
    public static void Press(this World world, float x, float y) => world.PointerFrame(x, y, down: true);
    public static void DragTo(this World world, float x, float y) => world.PointerFrame(x, y, down: true);
    public static void Release(this World world, float x, float y) => world.PointerFrame(x, y, down: false);
    public static void Hover(this World world, float x, float y) => world.PointerFrame(x, y, down: false);

    public static void Tap(this World world, float x, float y)
    {
        world.Press(x, y);
        world.Release(x, y);
    }

    static void PointerFrame(this World world, float x, float y, bool down)
    {
        world.Input.SetPointer(new Vector2(x, y), down);
        world.Step(1 / 60f);
    }
}

/// <summary>Writes every pointer event it takes, with the event's movement.</summary>
sealed class PointerJournal : Behaviour, IPointerPress, IPointerRelease, IPointerClick, IDragStart, IDragMove, IDragEnd
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Events without movement are logged by bare name, so a tap reads "press", "release", "click".
    /// Whole-pixel movements keep the text free of culture-dependent decimal separators.
    /// </summary>
    void Note(string kind, PointerEvent e) => Events.Add(e.Delta == Vector2.Zero ? kind : $"{kind} {e.Delta.X},{e.Delta.Y}");

    public void OnPointerPress(PointerEvent e) => Note("press", e);
    public void OnPointerRelease(PointerEvent e) => Note("release", e);
    public void OnPointerClick(PointerEvent e) => Note("click", e);
    public void OnDragStart(PointerEvent e) => Note("start", e);
    public void OnDragMove(PointerEvent e) => Note("move", e);
    public void OnDragEnd(PointerEvent e) => Note("end", e);
}
