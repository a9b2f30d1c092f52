/*
 * Drives a headless game from boot through the menu, the car shop and a parking level, and reads
 * the colour off the car's paintwork at each stop. The choice is stored as an integer under the
 * car's material key in ProgressStore, an index into that car's Paints. StartToMenu has to run
 * first; OpenCarShop and OpenParkingLevel then act on the running game. A test either picks the
 * paint through the shop's paint row or writes the key itself before the menu is built.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Garage;
using Curbline.Game.Menus;
using Curbline.Game.Scenes.Vehicles;
using Curbline.Game.Startup;
using Curbline.Packages.Vehicles;
using Curbline.Testing;

namespace Curbline.Game.Tests.Garage;

/// <summary>The car shop's paint row, and the paint the chosen car then wears in the showroom and in the driving levels.</summary>
public sealed class PaintChoiceTests : IDisposable
{
    const float Frame = HeadlessGame.Frame;
    static readonly DrivingVehicle FirstCar = DrivingVehicle.Garage[0];

    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    World World => game.World;

    static string PaintworkPath => CarParts.Body + "/" + VehiclePaintwork.Name;

    /// <summary>
    /// Reads the material of the rendered part, so a test sees what the car wears and not just what
    /// is stored. An empty path means the paintwork under the body.
    /// </summary>
    static Color WornBy(SceneObject car, string path = "") =>
        car.Find(path.Length == 0 ? PaintworkPath : path)!.Require<MeshRenderer>().Material!.Colour;

    /// <summary>
    /// The callback runs after boot and before the menu, so progress written there is in place when
    /// the menu first reads it. A second call on the same game acts as a restart.
    /// </summary>
    void StartToMenu(Action? beforeMenu = null)
    {
        game.Boot();
        beforeMenu?.Invoke();
        game.StartToMenu();
    }

    CarSelection OpenCarShop()
    {
        game.RunFor(1.2);
        var menu = MainMenu.Instance!;
        menu.mainPanel!.Object.Find("Page/Stand/Choices/Garage")!.Require<UIButton>().Click();
        Assert.True(game.Until(() => menu.garagePanel!.Object.ActiveSelf, 3), "the Garage button should open the car shop");
        game.RunFor(1.2);
        return menu.garagePanel!.Object.Require<CarSelection>();
    }

    /// <summary>
    /// One frame down and one frame up, so the next press of the same key counts as a new press;
    /// the repeated Tabs in ChooseByKeys depend on that.
    /// </summary>
    void Press(Key key)
    {
        World.Input.SetKey(key, true);
        World.Step(Frame);
        World.Input.SetKey(key, false);
        World.Step(Frame);
    }

    /// <summary>Walks the focus with Tab to the swatch of <paramref name="paint"/> and presses it with Enter, as a keyboard player would.</summary>
    void ChooseByKeys(int paint)
    {
        string swatch = $"Paint {paint}";
        // The walk is capped at 30 presses so that an unreachable swatch cannot loop forever; the
        // assertion after it then fails with the name that did hold the focus.
        for (int i = 0; i < 30 && World.UI().Focus.Focused?.Object.Name != swatch; i++) Press(Key.Tab);
        Assert.Equal(swatch, World.UI().Focus.Focused?.Object.Name);
        Press(Key.Enter);
    }

    SceneObject OpenParkingLevel()
    {
        // Mode and level are selected before the scene loads, because the level reads them as it
        // opens.
        DirectLevelOpening.Select(ModeNumbers.Parking, 0);
        World.Scenes.Load(SceneNames.GamePlayParking);
        World.Run(3, Frame);
        Assert.Equal(SceneNames.GamePlayParking, World.Scenes.ActiveName);
        return World.Services.Find<GameManager>()!.activeVehicle!;
    }

    [Fact]
    public void A_paint_picked_in_the_car_shop_is_worn_in_the_showroom_and_by_the_car_of_a_driving_level_and_after_a_restart()
    {
        StartToMenu();
        var shop = OpenCarShop();
        var row = shop.Object.GetInChildren<PaintRow>()!;
        Assert.True(row.ticks[0].Object.ActiveSelf, "an unpainted car wears its own paint, the first of its list");

        ChooseByKeys(2);
        var chosen = FirstCar.Paints[2];
        Assert.Equal(2, ProgressStore.GetInt(ProgressKeys.Material(FirstCar.Name)));
        Assert.True(row.ticks[2].Object.ActiveSelf && !row.ticks[0].Object.ActiveSelf, "the tick moves to the paint chosen");
        // The first group of selectors belongs to the first car, and each of its body parts has to
        // take the new colour, not only the paintwork read below.
        foreach (var selector in row.selectors[0])
            foreach (var part in selector.bodyParts) Assert.Equal(chosen, part.Require<MeshRenderer>().Material!.Colour);
        Assert.Equal(chosen, WornBy(shop.vehicles[0].vehicle!));

        Assert.Equal(chosen, WornBy(OpenParkingLevel()));

        StartToMenu();
        // The restart builds a new menu, so the car is looked up again; the shop held above
        // belongs to the earlier one.
        var stand = World.FindBehaviour<StandDisplay>()!;
        Assert.Equal(chosen, WornBy(stand.cars[0]));
        Assert.Equal(chosen, WornBy(OpenParkingLevel()));
    }

    [Fact]
    public void The_paint_row_shows_the_paints_of_the_car_on_the_stand_with_the_tick_on_the_one_it_wears()
    {
        // The paint is stored for the second car while the first is still on the stand, so the row
        // must change its swatches and tick when NextClick moves on.
        StartToMenu(() => ProgressStore.SetInt(ProgressKeys.Material(DrivingVehicle.Garage[1].Name), 3));
        var shop = OpenCarShop();
        var row = shop.Object.GetInChildren<PaintRow>()!;
        shop.NextClick();
        World.Step(Frame);
        var second = DrivingVehicle.Garage[1];
        Assert.Equal(second.Paints, row.swatches.Select(s => s.Color));
        // Collects the index of each active tick, so a tick left behind on the first paint would
        // give [0, 3] and fail.
        Assert.Equal([3], Enumerable.Range(0, row.ticks.Length).Where(i => row.ticks[i].Object.ActiveSelf));
        Assert.Equal(second.Paints[3], WornBy(shop.vehicles[1].vehicle!));
    }

    /// <summary>
    /// One index below the list and two beyond its end. All must give the car's own paint in the
    /// showroom and in a level, and leave a log line naming the bad value.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(int.MaxValue)]
    public void A_damaged_stored_paint_falls_back_to_the_cars_own_paint(int stored)
    {
        StartToMenu(() => ProgressStore.SetInt(ProgressKeys.Material(FirstCar.Name), stored));
        var stand = World.FindBehaviour<StandDisplay>()!;
        Assert.Equal(FirstCar.Paint, WornBy(stand.cars[0]));
        Assert.Equal(FirstCar.Paint, WornBy(OpenParkingLevel()));
        Assert.Contains(game.Log.Lines, line => line.Contains($"Stored paint {stored} of '{FirstCar.Name}'", StringComparison.Ordinal));
    }
}
