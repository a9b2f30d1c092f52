/*
 * Checks that OrientationLayout switches grids, stacks and scaled cards between their wide and
 * portrait settings as the window changes shape. Each test lays out a wide screen, steps, sets a
 * tall size, steps again and then returns to a wide one, because the new layout is read after a
 * step.
 */
using System.Numerics;
using Curbline.Engine.UI;

namespace Curbline.Engine.Tests.UI;

public class OrientationLayoutTests
{
    [Fact]
    public void A_tall_screen_gives_grids_their_portrait_columns_and_turns_stacks_and_a_wide_one_puts_them_back()
    {
        var (world, canvas) = UIFixture.Screen();
        var grid = canvas.AddGrid("Grid", new Vector2(0, 50), columns: 3, build: g =>
        {
            for (int i = 0; i < 4; i++) g.AddSpace($"Cell {i}");
        }).Require<UIGrid>();
        var stack = canvas.AddRow("Body", build: r =>
        {
            r.AddSpace("A", new Vector2(100, 40));
            r.AddSpace("B", new Vector2(100, 40));
        }).Require<UIStack>();
        canvas.Add<OrientationLayout>(o =>
        {
            o.grids = [new(grid, 3, 2, Padding.Sides(40, 0), Padding.All(10))];
            o.stacks = [new(stack, StackDirection.Row, StackDirection.Column, portraitFromEnd: true)];
        });
        world.Step(1 / 60f);
        // The grid's 3 columns and side padding come from the wide half of its entry; the 2 and
        // the padding of 10 are the portrait half.
        Assert.Equal((3, Padding.Sides(40, 0), StackDirection.Row, false), (grid.Columns, grid.Padding, stack.Direction, stack.FromEnd));

        world.Input.SetScreenSize(720, 1280);
        world.Step(1 / 60f);
        Assert.Equal((2, Padding.All(10), StackDirection.Column, true), (grid.Columns, grid.Padding, stack.Direction, stack.FromEnd));
        // Dividing by the 720/1080 canvas scale turns pixels back into layout units. Two 100 by 40
        // cells stacked in a column measure 100 by 80; rounding absorbs float error.
        var size = stack.Object.Require<UIRect>().ScreenRect.Size / (720f / 1080f);
        Assert.Equal((100f, 80f), (MathF.Round(size.X), MathF.Round(size.Y)));

        world.Input.SetScreenSize(1280, 720);
        world.Step(1 / 60f);
        Assert.Equal((3, Padding.Sides(40, 0), StackDirection.Row, false), (grid.Columns, grid.Padding, stack.Direction, stack.FromEnd));
    }

    [Fact]
    public void A_card_drawn_smaller_on_a_tall_screen_keeps_its_centre_and_comes_back_to_full_size_on_a_wide_one()
    {
        var (world, canvas) = UIFixture.Screen();
        var card = canvas.AddArea("Card").Placed(Anchor.Centre, Vector2.Zero, new Vector2(400, 1000));
        canvas.Add<OrientationLayout>(o => o.scales = [new(card.Transform, 1f, 0.5f)]);
        world.Step(1 / 60f);
        var wide = card.Require<UIRect>().ScreenRect;

        world.Input.SetScreenSize(720, 1280);
        world.Step(1 / 60f);
        var tall = card.Require<UIRect>().ScreenRect;
        Assert.Equal(new Vector2(360, 640), tall.Centre);
        // 1000 units at half scale and a canvas scale of two thirds come to about 333.3 pixels.
        Assert.Equal(1000 * 0.5f * (720f / 1080f), tall.Height, 0.01f);

        // Rectangles are in pixels, so the window must return to the starting size for the two to
        // compare equal.
        world.Input.SetScreenSize(1920, 1080);
        world.Step(1 / 60f);
        Assert.Equal(wide, card.Require<UIRect>().ScreenRect);
    }
}
