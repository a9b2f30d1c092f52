using System.Numerics;
using Curbline.Engine.Input;
using Curbline.Game.Racing;
using Curbline.Game.Scenes.Racing;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>Nitro in a real race: what fires it, how long it burns and refills, the top speed and the camera's pull-back.</summary>
public sealed class NitroTests : IDisposable
{
    readonly RacePlaythrough play = new();

    public void Dispose() => play.Dispose();

    NitroCamEffect Nitro => play.World.FindBehaviour<NitroCamEffect>()!;
    CheckPointManager Checkpoints => CheckPointManager.instance!;
    DrivingCamera Camera => play.Race.VKDMainCam!.Get<DrivingCamera>()!;
    float Bar => Nitro.nosBar!.FillAmount;

    /// <summary>A time trial running, a second past GO; <paramref name="onTheLine"/> hands the car to a good driver for a long run.</summary>
    void ToRunningRace(bool onTheLine = false)
    {
        play.Open(0, 1);
        play.PressStart();
        if (onTheLine) RaceLine.Drive(play.Car, play.Look.Circuit, play.Plan);
        play.Until(() => Checkpoints.isStart, 3);
    }

    /// <summary>The pointer goes down, travels <paramref name="up"/> pixels up the screen (y grows upwards) over a few frames and lets go.</summary>
    void Swipe(float up)
    {
        var input = play.World.Input;
        var start = new Vector2(900, 600);
        input.SetPointer(start, down: true);
        play.World.Step(RacePlaythrough.Frame);
        input.SetPointer(start + new Vector2(0, up / 2), down: true);
        play.World.Step(RacePlaythrough.Frame);
        input.SetPointer(start + new Vector2(0, up), down: false);
        play.World.Step(RacePlaythrough.Frame);
    }

    void PressShift()
    {
        play.World.Input.SetKey(Key.Shift, true);
        play.World.Step(RacePlaythrough.Frame);
        play.World.Input.SetKey(Key.Shift, false);
        play.World.Step(RacePlaythrough.Frame);
    }

    [Fact]
    public void Only_a_swipe_more_than_100_pixels_up_or_a_nitro_key_fires_it_and_only_while_the_race_runs_with_fuel()
    {
        ToRunningRace();
        var button = Checkpoints.nos!.Get<DrivingControl>()!;
        foreach (float travel in (float[])[100f, -300f, 60f])
        {
            Swipe(travel);
            Assert.False(Nitro.IsNitro, $"a swipe of {travel} px should not fire nitro");
        }
        // Idle, the button is let go every step, so holding it gives no push.
        button.Pressed = true;
        play.World.Step(RacePlaythrough.Frame);
        Assert.False(button.Pressed);
        Assert.False(play.Car.InputSource!.Read(play.Car).Nitro);

        // Not during a stuck-car reset.
        Checkpoints.isReset = false;
        Swipe(150f);
        Assert.False(Nitro.IsNitro);
        Checkpoints.isReset = true;

        Swipe(150f);
        Assert.True(Nitro.IsNitro);
        Assert.True(button.Pressed);
        Assert.True(Checkpoints.TurboPart!.ActiveSelf);
        Assert.Equal(NitroCamEffect.NitroTopSpeedKmh, play.Car.MaxSpeed);
    }

    [Fact]
    public void A_full_bar_burns_five_seconds_with_the_camera_pulled_back_then_refills_in_ten_and_the_top_speed_is_the_cars_own_again()
    {
        ToRunningRace(onTheLine: true);
        float distance = Camera.Distance, ownTop = play.Car.Spec.MaxSpeedKmh;
        Assert.Equal(1f, Bar);
        PressShift();
        play.RunFor(2.5);
        Assert.True(Nitro.IsNitro);
        Assert.InRange(Bar, 0.47f, 0.53f);
        Assert.InRange(Camera.Distance, distance + NitroCamEffect.PullBack - 0.05f, distance + NitroCamEffect.PullBack);
        Assert.True(Camera.Boost > 0.95f, "the push is felt in the view while nitro burns");

        play.RunFor(2.6);
        Assert.False(Nitro.IsNitro);
        Assert.False(Checkpoints.TurboPart!.ActiveSelf);
        Assert.Equal(ownTop, play.Car.MaxSpeed);
        // An empty bar does nothing until it refills.
        PressShift();
        Assert.False(Nitro.IsNitro);
        play.RunFor(3);
        Assert.InRange(Camera.Distance, distance, distance + 0.05f);
        Assert.True(Camera.Boost < 0.05f);
        Assert.True(Nitro.IsNitroComplete);
        play.RunFor(8);
        Assert.Equal(1f, Bar);
    }
}
