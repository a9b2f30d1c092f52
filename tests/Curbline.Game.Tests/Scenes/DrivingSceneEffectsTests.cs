/*
 * Runs the real game headless to check two effects that start with a collision and must end by
 * themselves. The alarm test places the car beside a parked one, creeps into it and follows the
 * hazard lamps through the alarm to its end. The knock test calls the collision handler directly
 * and compares the interior camera's local position before, during and after the shake.
 */
using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Game.Cameras;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Scenes.Parking;
using Curbline.Game.Tests.Scenes.Parking;
using Curbline.Packages.Vehicles;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Scenes;

/// <summary>The driving scenes' small effects at work: a parked car's hazard lamps flash with its alarm, and a knock jolts the driver's view.</summary>
public sealed class DrivingSceneEffectsTests
{
    [Fact]
    public void A_parked_car_s_hazard_lamps_flash_while_its_alarm_sounds_and_go_dark_with_it()
    {
        using var run = new ParkingRun(level: 2);
        var parked = run.Manager.activeLevel!.Object.Find(ParkingLevelTemplate.ParkedCarsName)!.Children[0];
        var hazards = parked.Require<IndicatorBlinking>();
        Assert.Equal(4, hazards.indicators.Count);
        Assert.False(hazards.Enabled || hazards.indicators.Any(l => l.ActiveSelf));

        // The parked car lies 4.5 along +X from here and the heading faces it, so creeping
        // straight on closes the gap.
        run.Teleport(parked.Transform.Position - new Vector3(4.5f, 0f, 0f), heading: 90f);
        // The parked car's AudioSource serves as the sign of contact: the wait ends on the first
        // frame it can be found.
        Assert.True(run.Drive(ScriptedDriver.Creep, () => parked.Get<AudioSource>() != null, 6f), "the car should bump the parked car");
        // Must follow Drive, which sets the input back to None before it returns.
        run.Driver.Input = new CarInput(0f, 1f, 0f);
        var seen = new HashSet<bool>();
        for (int frame = 0; frame < 90; frame++)
        {
            run.Seconds(1f / 60f);
            seen.Add(hazards.indicators[0].ActiveSelf);
            // Compares each lamp with the first in the same frame, so lamps blinking out of step
            // fail even if each of them blinks.
            Assert.All(hazards.indicators, l => Assert.Equal(hazards.indicators[0].ActiveSelf, l.ActiveSelf));
        }
        // Both states must turn up within the 90 frames; false sorts before true, so a lamp stuck
        // on or off leaves one entry and fails.
        Assert.Equal([false, true], seen.Order());

        // Comes on top of the 1.5 s already watched, so the alarm's full length has passed when
        // silence is checked.
        run.Seconds(DummyCarCollisionSound.AlarmSeconds);
        Assert.False(parked.Require<AudioSource>().IsPlaying);
        Assert.False(hazards.Enabled || hazards.indicators.Any(l => l.ActiveSelf));
    }

    [Fact]
    public void A_knock_jolts_the_driver_s_view_for_a_moment_and_it_comes_back_to_rest()
    {
        using var play = new LevelPlaythrough();
        play.Open(ModeNumbers.DrivingSchool, 0);
        play.PressStart();
        var gm = play.Manager;
        gm.ChangeCam(true);
        gm.ChangeCam(true);
        var eye = VehicleParts.InsideCam(gm.activeVehicle)!;
        var shake = eye.Require<CameraShake>();
        play.RunFor(0.1);
        // Local, not world, position: the vehicle's own movement does not count as shake.
        var rest = eye.Transform.LocalPosition;

        gm.activeVehicle!.Require<VehicleCollision>().PerformCollision(deductHealth: false);
        play.RunFor(0.05);
        Assert.NotEqual(rest, eye.Transform.LocalPosition);
        Assert.InRange(Vector3.Distance(rest, eye.Transform.LocalPosition), 0f, shake.power);

        play.RunFor(shake.duration + 0.1);
        Assert.False(shake.camraShake);
        // Exact equality: the shake has to put the stored position back, as a small leftover
        // offset would fail here.
        Assert.Equal(rest, eye.Transform.LocalPosition);
    }
}
