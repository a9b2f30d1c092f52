/*
 * Measures the race display as laid out on screen, in wide and tall windows, and fails where one
 * element covers another or sits too low. Each test opens a race, sets a window size, steps the
 * world once so the layout follows, and reads screen rectangles through Rect. Overlap then decides
 * whether two of them collide.
 */
using Curbline.Engine.Core;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>The race display in every window shape: no gauge lies over a driving control a thumb is on.</summary>
public sealed class RaceHudLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets its own race and Dispose
    /// closes it.
    /// </summary>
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
            play.World.Step(RacePlaythrough.Frame);
            var controls = dash.SelfAndDescendants()
                .Where(o => o.ActiveInHierarchy && o.Get<DrivingControl>() != null && o.Name != "Rev Pedal").ToList();
            // With no controls found, the loops below would pass without comparing anything.
            Assert.NotEmpty(controls);
            foreach (var gauge in new[] { $"{RaceHud.TopCentre}/Nitro", "Revs", "Speed" }.Select(n => dash.Find(n)!))
                foreach (var control in controls.Where(c => Overlap(Rect(gauge), Rect(c))))
                    problems.Add($"{width}x{height}: the {gauge.Name} gauge lies over {control.Name}");
        }
        // Collisions are gathered over all the window shapes first, so one failure lists them all.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_nitro_gauge_stands_in_the_top_band_well_above_the_player_car()
    {
        play.Open(0, 0);
        play.PressStart();
        var gauge = play.Race.Dashbbbb!.Find($"{RaceHud.TopCentre}/Nitro")!;
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280) })
        {
            play.World.Input.SetScreenSize(width, height);
            play.World.Step(RacePlaythrough.Frame);
            Assert.True(gauge.ActiveInHierarchy);
            // Screen rectangles count up from the bottom edge.
            Assert.True(Rect(gauge).Y > height * 0.7f, $"{width}x{height}: the nitro gauge reaches down to {Rect(gauge).Y} from the bottom");
        }
    }

    [Fact]
    public void No_countdown_figure_stands_over_the_start_button_while_both_are_shown()
    {
        play.Open(0, 0);
        play.World.Input.SetScreenSize(1280, 720);
        var start = play.Race.StartRaceBt!;
        var figures = new[] { play.Race.CountDown3!, play.Race.CountDown2!, play.Race.CountDown1!, play.Race.CountDownGo! };
        play.Race.StartCountDown();
        var seen = new HashSet<string>();
        // The button disappears at GO and ends the loop; the 360 frames are only a limit in case
        // it never does.
        for (int frame = 0; frame < 6 * 60 && start.ActiveInHierarchy; frame++)
        {
            play.World.Step(RacePlaythrough.Frame);
            foreach (var figure in figures.Where(f => f.ActiveInHierarchy && start.ActiveInHierarchy))
            {
                seen.Add(figure.Name);
                Assert.False(Overlap(Rect(figure), Rect(start)), $"{figure.Name} stands over the start button");
            }
        }
        // A figure that never appeared beside the button would have gone unchecked, so all four
        // must have been seen.
        Assert.Equal(figures.Length, seen.Count);
    }

    static PixelRect Rect(SceneObject o) => o.Require<UIRect>().ScreenRect;

    /// <summary>
    /// Up to half a pixel of overlap is forgiven as rounding: with one edge at 100, a neighbour
    /// starting at 99.5 is clear, while one at 99 collides.
    /// </summary>
    static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;
}
