using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Tests;

/// <summary>
/// What a window-shape test asks of the controls a player can reach at once: each stays on the screen, the pointer at
/// its centre reaches it, and no two overlap.
/// </summary>
static class ScreenShapeChecks
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768), (800, 600), (720, 1280)];

    /// <summary>The controls of the panel that owns the keys, or every visible control while none does.</summary>
    public static List<Behaviour> ControlsWithinReach(World world)
    {
        var focus = world.UI().Focus;
        return focus.Owner is { } owner ? focus.ControlsOf(owner).Cast<Behaviour>().ToList() : VisibleControls(world).ToList();
    }

    public static IEnumerable<string> ControlProblems(World world, IReadOnlyList<Behaviour> controls)
    {
        var ui = world.UI();
        var screen = new PixelRect(0, 0, world.Input.ScreenSize.X, world.Input.ScreenSize.Y);
        if (controls.Count == 0) yield return "no control within reach";
        foreach (var control in controls)
        {
            var rect = control.Object.Require<UIRect>().ScreenRect;
            if (rect.X < -0.5f || rect.Y < -0.5f || rect.Max.X > screen.Width + 0.5f || rect.Max.Y > screen.Height + 0.5f)
                yield return $"{Name(control)} leaves the screen at {rect}";
            var hit = ui.HitTest(rect.Centre);
            if (hit == null || !IsWithin(hit.Object, control.Object))
                yield return $"{Name(control)} is covered by {(hit == null ? "nothing that takes the pointer" : Name(hit))}";
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
                if (Overlap(controls[i].Object.Require<UIRect>().ScreenRect, controls[j].Object.Require<UIRect>().ScreenRect))
                    yield return $"{Name(controls[i])} overlaps {Name(controls[j])}";
    }

    public static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;

    /// <summary>Everything on screen that takes the pointer: buttons, and the pedals, steering and wheel that take presses or drags.</summary>
    public static IEnumerable<Behaviour> VisibleControls(World world) =>
        world.Scenes.Active.Roots.Concat(world.Scenes.Persistent.Roots)
            .SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.ActiveInHierarchy && o.Get<UIRect>() != null && CanvasGroup.AlphaAt(o) > 0f)
            .Select(o => o.Behaviours.FirstOrDefault(b => b.IsRunning && b is IPointerPress or IPointerClick or IDragStart or IDragMove))
            .OfType<Behaviour>()
            .Where(b => b is not UISelectable { IsInteractable: false });

    public static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    public static string Name(Behaviour b)
    {
        var path = b.Object.Name;
        for (var o = b.Object.Parent; o != null && o.Parent != null; o = o.Parent) path = o.Name + "/" + path;
        return path;
    }
}
