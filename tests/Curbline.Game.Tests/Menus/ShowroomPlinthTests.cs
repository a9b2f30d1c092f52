using System.Numerics;
using Curbline.Game.Scenes.Menu;
using Curbline.Game.Scenes.Vehicles;

namespace Curbline.Game.Tests.Menus;

/// <summary>The garage vehicles' plinths round the showroom: one place each, however many vehicles the garage holds.</summary>
public sealed class ShowroomPlinthTests
{
    /// <summary>The widest plinth, side by side with the next: a car's width and the plinth's rim.</summary>
    static readonly float Clearance = DrivingVehicle.Garage.Max(v => v.Shape.Width) + 1.2f;

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_vehicle_has_a_plinth_of_its_own_clear_of_the_others_and_inside_the_hall(int vehicles)
    {
        var places = Showroom.PlinthPlaces(vehicles).Select(p => new Vector2(p.X, p.Z)).ToList();
        Assert.Equal(vehicles, places.Count);
        for (int a = 0; a < places.Count; a++)
            for (int b = a + 1; b < places.Count; b++)
                Assert.True(Vector2.Distance(places[a], places[b]) >= Clearance, $"plinths {a} and {b} of {vehicles} stand on each other");
        Assert.All(places, p => Assert.True(Math.Abs(p.X) < 13f && p.Y is > -8f and < 9f, $"a plinth at {p} reaches the hall's walls"));
    }

    [Fact]
    public void The_menu_s_showroom_stands_each_garage_vehicle_in_a_place_of_its_own()
    {
        using var menu = new MenuWorld().Launch();
        var plinths = menu.World.Scenes.Active.AllObjects().First(o => o.Name == "Plinths");
        var places = plinths.Children.Select(c => c.Transform.Position).ToList();
        Assert.Equal(DrivingVehicle.Garage.Count, places.Count);
        Assert.Equal(places.Count, places.Distinct().Count());
    }
}
