/*
 * Checks the small components that decorate scenes: car paints, a colour-cycling sign, the loading
 * counter, the coin text and a swipe control. Each test builds the objects it needs in the active
 * scene of its own world, steps that world by hand and reads the result from the objects. The
 * constructor binds fresh game state to the world, since paints and coins pass through the static
 * ProgressStore.
 */
using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Engine.Scenes;
using Curbline.Engine.UI;
using Curbline.Game.Cameras;
using Curbline.Game.Core;
using Curbline.Game.Decor;

namespace Curbline.Game.Tests.Decor;

public sealed class SceneDecorationTests
{
    const float Frame = 1f / 60f;

    readonly World world = new();

    public SceneDecorationTests() => GameState.Fresh(world);

    Scene Scene => world.Scenes.Active;

    static Material[] Paints(int count) => [.. Enumerable.Range(0, count).Select(i => new Material("Paint " + i))];

    [Fact]
    public void A_paint_chosen_in_the_menu_is_stored_under_the_cars_name_and_worn_by_the_level_body_of_that_name()
    {
        var menuPaints = Paints(3);
        var body = Scene.CreateObject("Body").With<MeshRenderer>();
        // The object's name is what links menu and level: the choice is stored under the key built
        // from "Sprint GT", and the level object further down carries the same name.
        var selector = Scene.CreateObject("Sprint GT").Add<MaterialChange>(m =>
        {
            m.Materialsss = menuPaints;
            m.bodyParts = [body];
        });
        world.Step(Frame);
        // Nothing has been stored yet, so the first paint is worn.
        Assert.Same(menuPaints[0], body.Require<MeshRenderer>().Material);
        selector.MaterialChangingFunc(2);
        Assert.Equal(2, ProgressStore.GetInt(ProgressKeys.Material("Sprint GT")));

        // These are different Material objects from the menu's, so the final check proves that the
        // index 2 is carried over and not the material itself.
        var levelPaints = Paints(3);
        var levelBody = Scene.CreateObject("Level body").With<MeshRenderer>();
        Scene.CreateObject("Sprint GT").With<GamePlay_Material>(g =>
        {
            g.BodyColors_Array = levelPaints;
            g.bodyParts = [levelBody];
        });
        world.Step(Frame);
        Assert.Same(levelPaints[2], levelBody.Require<MeshRenderer>().Material);
    }

    [Fact]
    public void The_colour_cycler_walks_its_offsets_back_and_forth_and_its_colours_round_every_three_seconds()
    {
        var shared = new Material("Sign");
        var chars = new Material("Letters");
        // The material to be recoloured sits in the second slot, behind the frame's, and the final
        // colour check looks at that one.
        var mesh = Scene.CreateObject("Sign").Add<MeshRenderer>(r => r.Materials.AddRange([new Material("Frame"), shared]));
        var letters = Scene.CreateObject("Letters").Add<MeshRenderer>(r => r.Material = chars);
        var cycler = Scene.CreateObject("Cycler").Add<MatColorchange>(c =>
        {
            c.mesh = mesh;
            c.charMesh = letters;
            c.switchColors = [Color.Red, Color.Green, Color.White];
            c.checkCharVals = [.. Enumerable.Range(0, 4).Select(i => new MatColorchange.Offsets(new Vector2(i * 0.1f, 0)))];
            c.SpeedToSwitch = 100f;
        });
        world.Step(Frame);
        // Both counters are set back after the first step, so that the recorded lists start from
        // index 0.
        cycler.charCount = 0;
        cycler.colorCount = 0;
        var offsets = new List<int>();
        var colours = new List<int>();
        // Only frames in which charCount moves are recorded. The bounds let each step run up to
        // two frames late and the total 0.1 seconds early, so the third change must come between
        // 8.9 and 9.1 seconds.
        for (double t = 0; offsets.Count < 8; t += Frame)
        {
            int before = cycler.charCount;
            world.Step(Frame);
            if (cycler.charCount == before) continue;
            offsets.Add(cycler.charCount);
            colours.Add(cycler.colorCount);
            // One step every three seconds of game time.
            Assert.InRange(t, offsets.Count * MatColorchange.SecondsPerStep - 0.1, offsets.Count * (MatColorchange.SecondsPerStep + 2 * Frame));
        }
        world.RunFor(1.0, Frame);
        // Four offsets run from 0 to 3 and turn back without repeating the end, while the three
        // colours start over after 2. The last entry of both lists is 2, hence the offset of 0.2
        // and the white below.
        Assert.Equal([1, 2, 3, 2, 1, 0, 1, 2], offsets);
        Assert.Equal([1, 2, 0, 1, 2, 0, 1, 2], colours);
        Assert.Equal(new Vector2(0.2f, 0), chars.MainTextureOffset);
        Assert.Equal(Color.White, shared.Colour);
    }

    [Fact]
    public void The_loading_display_counts_to_90_percent_opens_the_next_panel_once_at_70_and_restarts_when_shown_again()
    {
        var overlay = Scene.AddCanvas("Overlay");
        var text = overlay.AddText("Percent", "", Anchor.Centre, new Vector2(200, 50));
        var display = overlay.AddArea("Spinner").Add<RotateObject>(r => r.loadingText = text);
        int opened = 0;
        display.onPanelDue.Configure(() => opened++);
        world.Step(Frame);
        Assert.Equal("1 %", text.Text);
        // The count starts at 1, so 69 steps bring it to 70. The extra 0.01 seconds absorbs
        // rounding, and the finer frame keeps the count from overshooting.
        world.RunFor(69 * RotateObject.StepSeconds + 0.01, 1f / 200f);
        Assert.Equal((70, 1), (display.loadingCount, opened));
        world.RunFor(1.0, 1f / 200f);
        // Reaching 90 hides the whole overlay, not just the spinner, and the panel event has not
        // fired a second time.
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(("90 %", 1), (text.Text, opened));

        overlay.SetActive(true);
        // The text is back at 1 before any step, so the restart happens on activation. The event
        // may then fire again, once for each showing.
        Assert.Equal("1 %", text.Text);
        world.RunFor(3.0, 1f / 200f);
        Assert.Equal((90, 2), (display.loadingCount, opened));
    }

    [Fact]
    public void A_coin_text_shows_the_balance_when_shown_in_plain_digits_and_not_later_changes()
    {
        ProgressStore.SetInt(ProgressKeys.Cash, 12345);
        var canvas = Scene.AddCanvas("Canvas");
        var coins = canvas.AddText("Coins", "", Anchor.Centre, new Vector2(200, 50));
        coins.Object.Add<TopCashUpadter>();
        world.Step(Frame);
        ProgressStore.SetInt(ProgressKeys.Cash, 1);
        world.Step(Frame);
        Assert.Equal("12345", coins.Text);
        // Hiding and showing the text makes it read the balance again, without a step of the world
        // in between.
        coins.Object.SetActive(false);
        coins.Object.SetActive(true);
        Assert.Equal("1", coins.Text);
    }

    [Theory]
    [InlineData(40, 0, 0, 0)]
    [InlineData(60, 0, 5, 0)]
    [InlineData(-60, 0, -5, 0)]
    [InlineData(0, -60, 0, -5)]
    [InlineData(10, 80, 0, 5)]
    public void A_swipe_past_50_pixels_moves_the_object_one_step_once(float dx, float dy, float movedX, float movedY)
    {
        var cube = Scene.CreateObject("Cube");
        Scene.CreateObject("Swiper").With<dragging>(d => d.cube = cube);
        world.Step(Frame);
        var start = new Vector2(500, 500);
        world.Input.SetPointer(start, down: true);
        world.Step(Frame);
        // The swipe is sent in quarters. With 60 pixels the points are 15, 30, 45 and 60, so only
        // the last passes the limit. With 80 the third point is already at 60, and the fourth must
        // not move the cube again.
        for (int i = 1; i <= 4; i++)
        {
            world.Input.SetPointer(start + new Vector2(dx, dy) * i / 4f, down: true);
            world.Step(Frame);
        }
        // Releasing at the end point must not count as another swipe, so the cube is expected to
        // be one step of 5 away.
        world.Input.SetPointer(start + new Vector2(dx, dy), down: false);
        world.Step(Frame);
        Assert.Equal(new Vector3(movedX, movedY, 0), cube.Transform.LocalPosition);
    }
}
