using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Tests;

/// <summary>
/// What a player can reach on screen, and the checks every window shape must pass: the controls within reach stay
/// on the screen, none covers another and nothing covers one.
/// </summary>
static class ReachableControls
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768), (800, 600), (720, 1280)];

    /// <summary>
    /// Lays the screen out in each of <see cref="Sizes"/> (one frame each, so layouts that follow the window's shape
    /// move first) and fails with every problem found; <paramref name="readouts"/> name read-outs no control may sit under.
    /// </summary>
    public static void AssertFitEveryShape(World world, params string[] readouts)
    {
        world.Step(1f / 60f);
        var problems = new List<string>();
        foreach (var (width, height) in Sizes)
        {
            world.Input.SetScreenSize(width, height);
            world.Step(1f / 60f);
            problems.AddRange(Problems(world, readouts).Select(p => $"{width}x{height}: {p}"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The controls of the panel that owns the keys, or with no panel shown every visible control.</summary>
    public static List<Behaviour> WithinReach(World world)
    {
        var focus = world.UI().Focus;
        return focus.Owner is { } owner ? focus.ControlsOf(owner).Cast<Behaviour>().ToList() : VisibleControls(world).ToList();
    }

    public static IEnumerable<string> Problems(World world, IReadOnlyList<string> readouts)
    {
        var ui = world.UI();
        var expected = WithinReach(world);
        var screen = new PixelRect(0, 0, world.Input.ScreenSize.X, world.Input.ScreenSize.Y);
        if (expected.Count == 0) yield return "no control within reach";
        foreach (var control in expected)
        {
            var rect = control.Object.Require<UIRect>().ScreenRect;
            if (!Fits(rect, screen)) yield return $"{Name(control)} leaves the screen at {rect}";
            var hit = ui.HitTest(rect.Centre);
            if (hit == null || !IsWithin(hit.Object, control.Object))
                yield return $"{Name(control)} is covered by {(hit == null ? "nothing that takes the pointer" : Name(hit))}";
        }
        // Read-outs are no controls, but a control under one could not be seen.
        if (ui.Focus.Owner == null)
            foreach (var readout in readouts.Select(world.Scenes.Active.Find).OfType<SceneObject>())
                foreach (var control in expected.Where(c => readout.ActiveInHierarchy && Overlap(readout.Require<UIRect>().ScreenRect, c.Object.Require<UIRect>().ScreenRect)))
                    yield return $"{Name(control)} is under the {readout.Name} read-out";
        for (int i = 0; i < expected.Count; i++)
            for (int j = i + 1; j < expected.Count; j++)
            {
                if (Overlap(expected[i].Object.Require<UIRect>().ScreenRect, expected[j].Object.Require<UIRect>().ScreenRect))
                    yield return $"{Name(expected[i])} overlaps {Name(expected[j])}";
            }
    }

    /// <summary>Within <paramref name="screen"/>, give or take half a pixel.</summary>
    public static bool Fits(PixelRect rect, PixelRect screen) =>
        rect.X >= screen.X - 0.5f && rect.Y >= screen.Y - 0.5f && rect.Max.X <= screen.Max.X + 0.5f && rect.Max.Y <= screen.Max.Y + 0.5f;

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

    /// <summary>The control <paramref name="obj"/> belongs to (a button's label and badge are the button's), or the object itself.</summary>
    public static SceneObject ControlOf(SceneObject obj)
    {
        for (var up = obj; up != null; up = up.Parent)
            if (up.Get<UISelectable>() != null) return up;
        return obj;
    }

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
