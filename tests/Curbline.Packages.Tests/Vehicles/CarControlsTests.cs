/*
 * Checks the way from a control to the car: keys, gamepad, on-screen buttons, wheel and tilt
 * become a CarInput, and the car's speed, lamps, sounds and wheel graphic are read back. Tests of
 * input alone use a bare World or InputState; those that need motion use TestDrive, which spawns a
 * car on flat ground and runs one second before handing it over. That car obeys its ScriptedDriver
 * until InputSource is set to null, after which the player's input moves it. Each test builds its
 * own world or input state, so nothing carries over to the next.
 */
using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Packages.Vehicles;

namespace Curbline.Packages.Tests.Vehicles;

/// <summary>On-screen controls, package settings, and the car's lamps, sounds and steering-wheel graphic.</summary>
public class CarControlsTests
{
    /// <summary>
    /// The samples are all zero, as the tests look at playback and pitch, not at what is heard. The
    /// loop flag matters: a looping clip does not run out, so IsPlaying tells whether the car
    /// started or stopped it.
    /// </summary>
    static AudioClip Tone(string name) => new(name, new float[4410], isLoop: true);

    static DrivingControl Control(World world, DrivingControlRole role) =>
        world.Scenes.Active.CreateObject(role.ToString()).Add<DrivingControl>(c => c.Role = role);

    [Fact]
    public void A_forced_gas_pedal_drives_the_players_car_even_while_hidden()
    {
        var drive = new TestDrive();
        // TestDrive has put its scripted driver here; while that is in place the pedal would have
        // no say over the car.
        drive.Car.InputSource = null;
        var gas = Control(drive.World, DrivingControlRole.Gas);
        drive.Seconds(0.1f);
        // Hidden first and pressed afterwards, so the press has to count on an object that is
        // already inactive.
        gas.Object.SetActive(false);
        gas.Pressed = true;
        drive.Seconds(2f);
        Assert.True(drive.Car.CurrentSpeed > 25f);
        gas.Pressed = false;
        // No step runs between the release and this read, so the throttle must follow Pressed at
        // once and not at the next update.
        Assert.Equal(0f, PlayerCarInput.Of(drive.World).OnScreen().Throttle);
    }

    [Fact]
    public void Keys_drive_the_players_car_and_combine_with_a_forced_button()
    {
        var drive = new TestDrive();
        drive.Car.InputSource = null;
        var left = Control(drive.World, DrivingControlRole.SteerLeft);
        drive.World.Input.SetKey(Key.W, true);
        drive.Seconds(2f);
        Assert.True(drive.Car.CurrentSpeed > 25f);
        left.Pressed = true;
        drive.World.Input.SetKey(Key.S, true);
        // W is still down from the run above, so gas, brake and left steering are all held
        // together. Throttle and brake must both come through as 1, neither cancelling the other.
        var combined = PlayerCarInput.Of(drive.World).Read(drive.Car);
        Assert.Equal(new CarInput(1f, 1f, -1f), combined);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0.1f, 0f)]
    [InlineData(true, -0.6f, -0.5294f)]
    public void The_gamepad_triggers_and_stick_drive_when_a_pad_is_connected(bool connected, float stick, float steer)
    {
        var input = new InputState();
        input.SetGamepadConnected(connected);
        input.SetAxis(GamepadAxis.RightTrigger, 0.3f);
        input.SetAxis(GamepadAxis.LeftTrigger, 0.8f);
        // Without a pad the stick is still pushed to 0.5 and the triggers are still set, so the
        // zeros expected in that row come from the connection check and not from idle axes.
        input.SetAxis(GamepadAxis.LeftStickX, connected ? stick : 0.5f);
        var read = KeyboardAndGamepad.Read(input);
        Assert.Equal(connected ? 0.3f : 0f, read.Throttle);
        Assert.Equal(connected ? 0.8f : 0f, read.Brake);
        // The stick's travel is rescaled beyond a deadzone of 0.15: -0.6 gives -(0.6 - 0.15) /
        // 0.85 = -0.5294, and 0.1 lies inside it. The triggers above come through unscaled.
        Assert.Equal(steer, read.Steer, 3);
    }

    [Fact]
    public void In_gyro_mode_a_held_pointer_tilts_by_its_place_across_the_screen()
    {
        var world = new World();
        VehicleSettings.Of(world).MobileInputMode = MobileInputMode.Gyro;
        world.Input.SetScreenSize(1000f, 600f);
        world.Input.SetPointer(new Vector2(750f, 300f), down: true);
        Assert.Equal(0.75f, PlayerCarInput.Of(world).OnScreen().Steer, 3);
        // The same place with the pointer up must steer nothing, so a position left over from the
        // last touch has no effect.
        world.Input.SetPointer(new Vector2(750f, 300f), down: false);
        Assert.Equal(0f, PlayerCarInput.Of(world).OnScreen().Steer);
    }

    [Theory]
    [InlineData(MobileInputMode.TouchButtons, 1f)]
    [InlineData(MobileInputMode.SteeringWheel, 0f)]
    [InlineData(MobileInputMode.Gyro, -0.5f)]
    public void The_mobile_input_mode_picks_which_control_steers(MobileInputMode mode, float expectedSteer)
    {
        var world = new World();
        // All three sources are present at once with different values: the button gives 1, the
        // untouched wheel 0 and the tilt -0.5. The steering read at the end therefore shows which
        // one the mode picked.
        Control(world, DrivingControlRole.SteerRight).Pressed = true;
        world.Scenes.Active.CreateObject("Wheel").Add<SteeringWheelControl>();
        var player = PlayerCarInput.Of(world);
        player.Tilt = -0.5f;
        VehicleSettings.Of(world).MobileInputMode = mode;
        world.Step(1f / 60f);
        Assert.Equal(expectedSteer, player.OnScreen().Steer, 3);
    }

    [Fact]
    public void The_steering_wheel_follows_a_drag_round_its_centre_and_springs_back()
    {
        var world = new World();
        var wheel = world.Scenes.Active.CreateObject("Wheel").Add<SteeringWheelControl>(w => w.Centre = new Vector2(300f, 800f));
        world.Step(1f / 60f);
        // From above the centre to its right: a quarter turn clockwise as seen on screen (y up).
        wheel.PointerDown(new Vector2(300f, 900f));
        wheel.PointerMoved(new Vector2(400f, 800f));
        Assert.Equal(90f, wheel.Angle, 2);
        // A quarter turn giving 0.4 puts full steering at about 90 / 0.4 = 225 degrees of wheel.
        Assert.Equal(0.4f, wheel.Steer, 2);
        // The drag goes on round in quarter turns until the pointer is back where it started. The
        // angle must add up from move to move, since the end position compared with the start
        // would give 0; the sum of 360 degrees is then held at the lock.
        wheel.PointerMoved(new Vector2(300f, 700f));
        wheel.PointerMoved(new Vector2(200f, 800f));
        wheel.PointerMoved(new Vector2(300f, 900f));
        Assert.Equal(SteeringWheelControl.LockDegrees, wheel.Angle);
        wheel.PointerUp();
        world.RunFor(1f);
        Assert.Equal(0f, wheel.Angle);
    }

    [Fact]
    public void Preset_3_exists_has_a_name_and_settings_are_per_world()
    {
        var world = new World();
        var preset = VehicleSettings.Of(world).SelectBehaviourPreset(3);
        Assert.False(string.IsNullOrWhiteSpace(preset.Name));
        Assert.Same(preset, VehicleSettings.Of(world).BehaviourPreset);
        // A fresh world still has preset 0 after the first one was switched to 3, so the choice is
        // not shared.
        Assert.Equal(0, VehicleSettings.Of(new World()).BehaviourPresetIndex);
        // Count is the first index past the end of the list, the nearest one that must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => VehicleSettings.Of(world).SelectBehaviourPreset(BehaviourPreset.All.Count));
    }

    [Theory]
    [InlineData(IndicatorMode.Off, false, false)]
    [InlineData(IndicatorMode.Right, false, true)]
    [InlineData(IndicatorMode.Left, true, false)]
    [InlineData(IndicatorMode.All, true, true)]
    public void Indicator_modes_blink_their_lamps_with_the_tick_playing(IndicatorMode mode, bool left, bool right)
    {
        var drive = new TestDrive(dressing: new CarDressing(IndicatorSound: Tone("tick")));
        var car = drive.Car;
        car.IndicatorMode = mode;
        drive.Seconds(0.1f);
        Assert.All(car.Indicators.LeftLamps, l => Assert.Equal(left, l.ActiveSelf));
        Assert.All(car.Indicators.RightLamps, l => Assert.Equal(right, l.ActiveSelf));
        var tick = car.Object.Find(CarParts.IndicatorSound)!.Require<AudioSource>();
        Assert.Equal(mode != IndicatorMode.Off, tick.IsPlaying);

        // One BlinkSeconds after the lit sample the lamps are dark in every mode, so that constant
        // is the length of one phase, not of a whole on-and-off cycle.
        drive.Seconds(CarIndicators.BlinkSeconds);
        Assert.All(car.Indicators.LeftLamps.Concat(car.Indicators.RightLamps), l => Assert.False(l.ActiveSelf));
        car.IndicatorMode = IndicatorMode.Off;
        drive.Seconds(0.1f);
        Assert.False(tick.IsPlaying);
    }

    [Fact]
    public void Engine_pitch_rises_with_rpm_and_a_handbrake_slide_screeches()
    {
        var drive = new TestDrive(groundSize: 2000f, dressing: new CarDressing(EngineSound: Tone("engine"), ScreechSound: Tone("skid")));
        var engine = drive.Car.Object.Find(CarParts.EngineSound)!.Require<AudioSource>();
        var skid = drive.Car.Object.Find(CarParts.SkidSound)!.Require<AudioSource>();
        Assert.True(engine.IsPlaying);
        Assert.Equal(CarAudio.IdlePitch, engine.Pitch, 2);
        drive.Until(new CarInput(1f, 0f, 0f), c => c.EngineRpm > 5000f, maxSeconds: 4f);
        drive.World.Step(1f / 60f);
        // The expected pitch is worked out from the car as it stands after the step, so sound and
        // car must agree to three decimals at the same moment.
        Assert.Equal(CarAudio.PitchFor(drive.Car.RevFraction, drive.Car.CurrentSpeed), engine.Pitch, 3);
        Assert.True(engine.Pitch > 1.4f);
        Assert.False(skid.IsPlaying);

        drive.Until(new CarInput(1f, 0f, 0f), c => c.CurrentSpeed > 70f, maxSeconds: 6f);
        bool screeched = false;
        drive.Driver.Input = new CarInput(0f, 0f, 1f, Handbrake: 1f);
        // Up to 90 steps, or 1.5 s, are tried, ending at the first with a screech, so one that
        // dies away before the time is up still counts.
        for (int i = 0; i < 90 && !screeched; i++)
        {
            drive.World.Step(1f / 60f);
            screeched = skid.IsPlaying;
        }
        Assert.True(screeched);
        drive.Car.StopEngine();
        drive.Seconds(0.1f);
        Assert.False(engine.IsPlaying);
    }

    [Fact]
    public void The_steering_wheel_graphic_turns_with_the_steering()
    {
        var drive = new TestDrive();
        var graphic = drive.World.Scenes.Active.CreateObject("Steering Picture");
        drive.Car.SteeringWheelGraphic = graphic.Transform;
        drive.Until(new CarInput(0f, 0f, 1f), c => c.Steer >= 1f, maxSeconds: 2f);
        drive.World.Step(1f / 60f);
        // Steering right turns the graphic by a negative angle about Z, which reads back as 360
        // less the turn.
        Assert.Equal(360f - CarController.SteeringWheelTurn, graphic.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void The_semi_automatic_flag_reaches_the_gearbox()
    {
        var drive = new TestDrive();
        drive.Car.SemiAutomaticGearbox = true;
        Assert.True(drive.Car.SemiAutomaticGearbox);
        // Until returns the time taken, which is at least 12 when it gives up, so a smaller result
        // means third gear was reached on throttle alone.
        Assert.True(drive.Until(new CarInput(1f, 0f, 0f), c => c.Gear == 3, maxSeconds: 12f) < 12f);
    }
}
