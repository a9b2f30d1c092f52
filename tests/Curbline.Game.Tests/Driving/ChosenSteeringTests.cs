using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Packages.Vehicles;
using Curbline.Testing;

namespace Curbline.Game.Tests.Driving;

/// <summary>The steering chosen in the settings is the one the parking levels drive with.</summary>
public class ChosenSteeringTests
{
    [Theory]
    [InlineData(ModeNumbers.Parking, 0, MobileInputMode.TouchButtons)]
    [InlineData(ModeNumbers.Parking, 1, MobileInputMode.SteeringWheel)]
    // A stored value that is no steering type reads as the buttons.
    [InlineData(ModeNumbers.Parking, 9, MobileInputMode.TouchButtons)]
    public void A_parking_level_drives_with_the_chosen_steering(int mode, int chosen, MobileInputMode expected)
    {
        using var play = new LevelPlaythrough();
        ProgressStore.SetInt(ProgressKeys.Steering, chosen);
        play.Open(mode, 0);
        Assert.Equal(expected, VehicleSettings.Of(play.World).MobileInputMode);
        Assert.Equal(expected == MobileInputMode.SteeringWheel ? 1 : 0, play.Manager.controlCount);
    }

    [Theory]
    // The steering mode is parking with the wheel, and the driving school keeps its buttons, whatever the choice.
    [InlineData(ModeNumbers.Steering, 0, MobileInputMode.SteeringWheel)]
    [InlineData(ModeNumbers.DrivingSchool, 1, MobileInputMode.TouchButtons)]
    public void Other_levels_keep_their_own_steering(int mode, int chosen, MobileInputMode expected)
    {
        using var play = new LevelPlaythrough();
        ProgressStore.SetInt(ProgressKeys.Steering, chosen);
        play.Open(mode, 0);
        Assert.Equal(expected, VehicleSettings.Of(play.World).MobileInputMode);
    }
}
