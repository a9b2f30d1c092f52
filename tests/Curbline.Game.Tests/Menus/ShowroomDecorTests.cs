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
        Assert.NotEmpty(parked);
        foreach (var car in parked) Assert.Same(car.M1[car.count], car.CarBody!.Require<MeshRenderer>().Material);

        var board = Assert.Single(objects.Select(o => o.Get<MatColorchange>()).OfType<MatColorchange>());
        int colour = board.colorCount, panel = board.charCount;
        menu.Run(MatColorchange.SecondsPerStep + 0.5);
        Assert.Equal((colour + 1) % board.switchColors.Length, board.colorCount);
        Assert.NotEqual(panel, board.charCount);
        // The panel has slid all the way to its new picture, and the rim is on its way to the new colour.
        Assert.Equal(board.checkCharVals[board.charCount].offset, board.charMesh!.Material!.MainTextureOffset);
        Assert.NotEqual(board.switchColors[colour], board.mesh!.Materials[1].Colour);
    }
}
