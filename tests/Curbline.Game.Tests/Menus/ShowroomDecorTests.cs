/*
 * Checks the showroom's decoration in the scene the menu builds, by finding the behaviours among
 * its objects and letting world time pass. The first test compares the parked cars' paint with
 * their lists and follows the colour board through one step; the second counts the stand's lights
 * as they come on. Starting values are read before the world runs, because the checks are about
 * the change from them.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Game.Decor;

namespace Curbline.Game.Tests.Menus;

/// <summary>The decoration behaviours at work in the showroom the menu really builds.</summary>
public sealed class ShowroomDecorTests
{
    [Fact]
    public void Parked_cars_wear_a_paint_from_their_list_and_the_board_steps_its_colour_and_panel_every_three_seconds()
    {
        using var menu = new MenuWorld().Launch();
        var objects = menu.World.Scenes.Active.AllObjects().ToList();

        var parked = objects.Select(o => o.Get<RandamMaterialChange>()).OfType<RandamMaterialChange>().ToList();
        // Without this check a showroom with no parked cars would pass, as the loop below would
        // have nothing to look at.
        Assert.NotEmpty(parked);
        foreach (var car in parked) Assert.Same(car.M1[car.count], car.CarBody!.Require<MeshRenderer>().Material);

        var board = Assert.Single(objects.Select(o => o.Get<MatColorchange>()).OfType<MatColorchange>());
        int colour = board.colorCount, panel = board.charCount;
        // The extra half second falls after the first step and before the second, long enough for
        // the panel's slide to end but not for the rim's change of colour.
        menu.Run(MatColorchange.SecondsPerStep + 0.5);
        // The colours go round in order, so after the last index the count returns to 0; the panel
        // is only required to differ from the one before.
        Assert.Equal((colour + 1) % board.switchColors.Length, board.colorCount);
        Assert.NotEqual(panel, board.charCount);
        // The panel has slid all the way to its new picture, and the rim is on its way to the new colour.
        Assert.Equal(board.checkCharVals[board.charCount].offset, board.charMesh!.Material!.MainTextureOffset);
        Assert.NotEqual(board.switchColors[colour], board.mesh!.Materials[1].Colour);
    }

    [Fact]
    public void The_stand_spots_come_on_one_after_another_as_the_hall_opens()
    {
        using var menu = new MenuWorld().Launch();
        var stand = menu.World.Scenes.Active.AllObjects().Select(o => o.Get<ActivateObjectsWithDelay>()).OfType<ActivateObjectsWithDelay>().Single();
        var beams = stand.objs.Select(e => e.obj).ToList();
        Assert.Equal(3, beams.Count);
        Assert.All(beams, b => Assert.NotNull(b.Get<Light>()));
        int Lit() => beams.Count(b => b.ActiveSelf);

        Assert.Equal(0, Lit());
        float step = stand.objs[0].delay;
        // Each look comes 0.05 seconds after a light is due, at one, two and three delays from the
        // start, so the delays must add up one after another for the counts to hold.
        menu.Run(step + 0.05);
        Assert.True(beams[0].ActiveSelf && Lit() == 1, "the front spot comes on first");
        menu.Run(step);
        Assert.Equal(2, Lit());
        menu.Run(step);
        Assert.Equal(3, Lit());
    }
}
