using System.Numerics;
using Curbline.Game.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Tests.Scenes.Parking;

[Collection(GameStateCollection.Name)]
public sealed class ParkingLevelPlayTests
{
    [Fact]
    public void Driving_straight_into_the_first_open_bay_parks_the_car_and_completes_the_level()
    {
        using var run = new ParkingRun(level: 0);
        var spot = run.Data.Spot.Bay.Centre;
        Assert.True(run.Drive(new CarInput(0.5f, 0f, 0f), () => run.Manager.levelFinished, 20f, aim: spot), "the car should reach the spot");
        Assert.Equal(550, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(1, ProgressStore.GetInt(ProgressKeys.ModeLevels(ModeNumbers.Parking)));
        var flat = run.Vehicle.Transform.Position with { Y = 0f };
        Assert.True(Vector3.Distance(flat, spot with { Y = 0f }) <= 0.25f, $"the glide should end on the spot's centre, not {flat}");
    }
}
