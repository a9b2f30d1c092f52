using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Packages.Vehicles;
using Curbline.Testing;

namespace Curbline.Game.Tests.Driving;

/// <summary>The steering chosen in the settings is the one the parking and steering levels drive with.</summary>
public class ChosenSteeringTests
{
    [Theory]
    [InlineData(ModeNumbers.Parking, 0, MobileInputMode.TouchButtons)]
    [InlineData(ModeNumbers.Parking, 1, MobileInputMode.SteeringWheel)]
    [InlineData(ModeNumbers.Steering, 0, MobileInputMode.TouchButtons)]
    [InlineData(ModeNumbers.Steering, 1, MobileInputMode.SteeringWheel)]
    // A stored value that is no steering type reads as the buttons.
    [InlineData(ModeNumbers.Parking, 9, MobileInputMode.TouchButtons)]
    public void A_parking_or_steering_level_drives_with_the_chosen_steering(int mode, int chosen, MobileInputMode expected)
    {
        using var play = new LevelPlaythrough();
        ProgressStore.SetInt(ProgressKeys.Steering, chosen);
        play.Open(mode, 0);
        Assert.Equal(expected, VehicleSettings.Of(play.World).MobileInputMode);
        Assert.Equal(expected == MobileInputMode.SteeringWheel ? 1 : 0, play.Manager.controlCount);
    }

    [Fact]
    public void The_driving_school_keeps_its_buttons_whatever_the_choice()
    {
        using var play = new LevelPlaythrough();
        ProgressStore.SetInt(ProgressKeys.Steering, 1);
        play.Open(ModeNumbers.DrivingSchool, 0);
        Assert.Equal(MobileInputMode.TouchButtons, VehicleSettings.Of(play.World).MobileInputMode);
    }
}
