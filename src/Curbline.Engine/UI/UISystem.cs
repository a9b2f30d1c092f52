using System.Numerics;
using Curbline.Engine.Core;

namespace Curbline.Engine.UI;

/// <summary>
/// Knows the running canvases and the order their graphics draw in, and routes the pointer to widgets each frame
/// (in the input phase, before any behaviour runs). The renderer draws <see cref="CollectDrawList"/> front to back
/// in list order; the pointer goes to the last graphic in that list that is under it and takes input.
/// </summary>
public sealed class UISystem : IWorldSystem
{
    readonly List<Canvas> canvases = [];
    readonly List<Canvas> sorted = [];
    readonly List<UIGraphic> hitScratch = [];
    readonly PointerRouting routing = new();

    /// <summary>How far, in screen pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost graphic under the pointer that takes input, as of this frame's routing.</summary>
    public UIGraphic? Hovered { get; private set; }

    /// <summary>True when the pointer is over a widget that takes input.</summary>
    public bool IsPointerOverUI => Hovered != null;

    /// <summary>True while a press that began on a widget is held: cameras and steering ignore such drags.</summary>
    public bool PressStartedOnUI => routing.PressStartedOnUI;

    /// <summary>Layouts waiting to settle; any read of a screen rectangle settles them first.</summary>
    public LayoutQueue Layouts { get; } = new();

    /// <summary>The keyboard and gamepad focus: which panel owns the keys and which of its controls is focused.</summary>
    public UIFocus Focus { get; } = new();

    /// <summary>Fires after any button's own reactions; the game plays its click sound here.</summary>
    public Reactions<UIButton> ButtonClicked { get; } = new();

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Running canvases by ascending sort order; equal orders keep the order they started running in.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        sorted.Clear();
        foreach (var canvas in canvases)
        {
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortOrder > canvas.SortOrder) at--;
            sorted.Insert(at, canvas);
        }
        return sorted;
    }

    /// <summary>
    /// Appends every running graphic on an active object, canvas by canvas and then depth first in hierarchy order,
    /// so parents draw under their children and later siblings over earlier ones. A nested running canvas draws
    /// its branch in its own turn.
    /// </summary>
    public void CollectDrawList(List<UIGraphic> into)
    {
        var ordered = CanvasesInDrawOrder();
        for (int i = 0; i < ordered.Count; i++) CollectBranch(ordered[i].Object, into, isCanvasRoot: true);
    }

    static void CollectBranch(SceneObject obj, List<UIGraphic> into, bool isCanvasRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        if (!isCanvasRoot && obj.Get<Canvas>() is { IsRunning: true }) return;
        for (int i = 0; i < obj.Behaviours.Count; i++)
            if (obj.Behaviours[i] is UIGraphic { IsRunning: true } graphic) into.Add(graphic);
        for (int i = 0; i < obj.ChildCount; i++) CollectBranch(obj.Child(i), into, isCanvasRoot: false);
    }

    /// <summary>The topmost graphic at a screen point that is a pointer target and not in a branch that lets input through.</summary>
    public UIGraphic? HitTest(Vector2 screenPoint)
    {
        hitScratch.Clear();
        CollectDrawList(hitScratch);
        for (int i = hitScratch.Count - 1; i >= 0; i--)
        {
            var graphic = hitScratch[i];
            if (graphic.RaycastTarget && graphic.ScreenRect.Contains(screenPoint) && CanvasGroup.ReceivesInputAt(graphic.Object))
                return graphic;
        }
        return null;
    }

    public void Update(World world)
    {
        var input = world.Input;
        Hovered = canvases.Count > 0 ? HitTest(input.PointerPosition) : null;
        routing.Route(input, Hovered, DragThreshold);
        Focus.Update(world, this, Hovered);
    }
}

public static class UIWorld
{
    public static UISystem UI(this World world) => world.Services.Get<UISystem>();
}
