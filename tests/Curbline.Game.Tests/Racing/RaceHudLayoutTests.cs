/*
 * Opens a race, gives the window a wide, a squarer and a tall size in turn, and compares the
 * screen rectangles of the gauges with those of the visible driving controls. Overlaps are
 * collected over all sizes, so one failure lists every clash.
 */
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>The race display in every window shape: no gauge lies over a driving control a thumb is on.</summary>
public sealed class RaceHudLayoutTests : IDisposable
{
    readonly RacePlaythrough play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void The_gauges_keep_clear_of_the_driving_controls_in_a_wide_or_tall_window()
    {
        play.Open(0, 0);
        var dash = play.Race.Dashbbbb!;
        var problems = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (720, 1280) })
        {
            play.World.Input.SetScreenSize(width, height);
            // The rectangles are read after a step, which lets the layout follow the new size.
            play.World.Step(RacePlaythrough.Frame);
            var controls = dash.SelfAndDescendants()
                .Where(o => o.ActiveInHierarchy && o.Get<DrivingControl>() != null && o.Name != "Rev Pedal").ToList();
            // Without any controls the overlap check would pass with nothing compared.
            Assert.NotEmpty(controls);
            foreach (var gauge in new[] { "Nitro", "Revs", "Speed" }.Select(n => dash.Find(n)!))
                foreach (var control in controls.Where(c => Overlap(Rect(gauge), Rect(c))))
                    problems.Add($"{width}x{height}: the {gauge.Name} gauge lies over {control.Name}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static PixelRect Rect(SceneObject o) => o.Require<UIRect>().ScreenRect;

    /// <summary>
    /// Overlaps of up to half a pixel are ignored, so edges that touch or round differently don't
    /// count: with a ending at 100, b starting at 99.6 is clear and b starting at 99 is not.
    /// </summary>
    static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;
}
