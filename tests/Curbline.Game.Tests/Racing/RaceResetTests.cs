/*
 * Stops a moving car on purpose and follows its reset, once for a computer car and once for the
 * player's. Both tests first drive for some seconds so that a reset point has been passed and
 * remembered, then stop the car and wait for the sign of a reset: a changed layer for the rival, a
 * kinematic body for the player.
 */
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Testing.Racing;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Racing;

/// <summary>Cars that come to a stop are put back on the last reset point they passed.</summary>
public sealed class RaceResetTests
{
    [Fact]
    public void A_stuck_computer_car_goes_back_to_its_last_reset_point_and_passes_through_cars_for_a_while()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 2);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        play.RunFor(6);
        var rival = play.Rivals[0];
        var ai = rival.Get<AiCar>()!;
        Assert.NotNull(ai.temp5);
        Assert.Equal(RaceLayers.Ai, rival.Layer);

        // Taking control away makes the rival stop, which the reset logic sees as being stuck.
        rival.Get<CarController>()!.ControlEnabled = false;
        Assert.True(play.Until(() => rival.Layer == RaceLayers.ResetAi, 3));
        play.RunFor(0.1);
        // Only X and Z are compared, within half a unit; the height may differ from the reset
        // point's.
        Assert.Equal(ai.temp5!.Position.X, rival.Transform.Position.X, 0.5f);
        Assert.Equal(ai.temp5.Position.Z, rival.Transform.Position.Z, 0.5f);
        // Control has to come back, or the car would stay still and could be reset again.
        rival.Get<CarController>()!.ControlEnabled = true;
        Assert.True(play.Until(() => rival.Layer == RaceLayers.Ai, 6));
    }

    [Fact]
    public void The_players_car_brought_to_a_stop_is_put_back_on_its_last_reset_point()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 1);
        play.PressStart();
        RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        play.RunFor(5);
        var checkpoints = CheckPointManager.instance!;
        Assert.NotNull(checkpoints.temp);
        play.Car.InputSource = new ScriptedDriver { Input = new CarInput(0f, 1f, 0f, Handbrake: 1f) };
        Assert.True(play.Until(() => play.Car.Body!.IsKinematic, 5));
        play.World.Step(RacePlaythrough.Frame);
        Assert.Equal(checkpoints.temp!.Position.X, play.Car.Transform.Position.X, 0.5f);
        Assert.Equal(checkpoints.temp.Position.Z, play.Car.Transform.Position.Z, 0.5f);
        Assert.True(play.Until(() => !play.Car.Body!.IsKinematic, 1));
        // Right after the reset isStart is off, and a new reset is possible only when both flags
        // are on again.
        Assert.False(checkpoints.isStart);
        Assert.True(play.Until(() => checkpoints.isStart && checkpoints.isReset, 3));
    }
}
