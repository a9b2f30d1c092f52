using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Testing;
using Curbline.Testing.States;

namespace Curbline.Game.Tests.States;

/// <summary>On every named screen and panel, Tab visits every button a pointer could press once, and Shift+Tab walks the same way back.</summary>
public class FocusWalkTests
{
    const float Frame = 1f / 60f;

    public static TheoryData<string> Names() => [.. StateCatalogue.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void Tab_visits_every_pressable_button_once_and_Shift_Tab_walks_it_back(string name)
    {
        var state = StateCatalogue.Find(name)!;
        using var game = new HeadlessGame(noAds: !state.Ads);
        var world = game.Boot();
        world.Input.SetScreenSize(1280, 720);
        StateOpening.Open(world, state);
        world.Step(Frame);
        var focus = world.UI().Focus;
        if (focus.Owner == null) return;

        var pressable = PressableButtons(world).ToHashSet();
        var start = focus.Focused;
        Assert.NotNull(start);
        var forwards = Walk(world, pressable.Count, backwards: false);
        var missed = pressable.Except(forwards).Select(Describe).ToList();
        Assert.True(missed.Count == 0, $"{name}: Tab never reaches {string.Join(", ", missed)}; it walks {string.Join(", ", forwards.Select(Describe))} in {focus.Owner.Object.Name}");
        Assert.True(start == focus.Focused, $"{name}: Tab walks {string.Join(", ", forwards.Select(Describe))}, not each of {pressable.Count} once");

        // From the start, Shift+Tab visits the same controls in the opposite order and comes back to it.
        var backwards = Walk(world, pressable.Count, backwards: true);
        var expected = forwards.Take(forwards.Count - 1).Reverse().Append(start!).Select(Describe);
        Assert.Equal(expected, backwards.Select(Describe));
    }

    /// <summary>Presses Tab (with Shift for backwards) <paramref name="steps"/> times; the controls focused on the way, the start last.</summary>
    static List<UISelectable> Walk(World world, int steps, bool backwards)
    {
        var visited = new List<UISelectable>();
        world.Input.SetKey(Key.Shift, backwards);
        for (int i = 0; i < steps; i++)
        {
            world.Input.SetKey(Key.Tab, true);
            world.Step(Frame);
            world.Input.SetKey(Key.Tab, false);
            world.Step(Frame);
            if (world.UI().Focus.Focused is { } focused) visited.Add(focused);
        }
        world.Input.SetKey(Key.Shift, false);
        world.Step(Frame);
        return visited;
    }

    /// <summary>Every button, toggle and slider on screen that the pointer reaches at its centre (nothing covers it).</summary>
    static IEnumerable<UISelectable> PressableButtons(World world)
    {
        var ui = world.UI();
        return ReachableControls.VisibleControls(world).OfType<UISelectable>()
            .Where(c => c.Navigable && c.IsInteractable)
            .Where(c => ui.HitTest(c.Object.Require<UIRect>().ScreenRect.Centre) is { } hit && IsWithin(hit.Object, c.Object));
    }

    static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    static string Describe(UISelectable control) => $"{control.Object.Parent?.Name}/{control.Object.Name}";
}
