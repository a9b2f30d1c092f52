using Curbline.Engine.Core;
using Curbline.Engine.Input;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// The player's driving input for a world: the keyboard and gamepad always, combined with the on-screen
/// controls of the current <see cref="MobileInputMode"/> (buttons, tilt or the wheel). Pedals, handbrake and
/// nitro buttons count in every mode.
/// </summary>
public sealed class PlayerCarInput : ICarInputSource
{
    readonly World world;
    readonly List<DrivingControl> controls = [];
    readonly List<SteeringWheelControl> wheels = [];

    PlayerCarInput(World world) => this.world = world;

    public static PlayerCarInput Of(World world) => world.Services.GetOrAdd(static w => new PlayerCarInput(w));

    /// <summary>Device tilt, −1..1, for the gyro mode; on the desktop a held pointer stands in for it.</summary>
    internal float Tilt { get; set; }

    public CarInput Read(CarController car) => CarInput.Combine(KeyboardAndGamepad.Read(world.Input), OnScreen());

    /// <summary>
    /// Whether the player asks for <paramref name="role"/> right now, by its on-screen control or the keys and pad: what
    /// a pedal or steering button shows as pressed.
    /// </summary>
    public bool Holds(DrivingControlRole role)
    {
        foreach (var c in controls)
            if (c.Role == role && c.Pressed) return true;
        var keys = KeyboardAndGamepad.Read(world.Input);
        return role switch
        {
            DrivingControlRole.Gas => keys.Throttle > HeldShare,
            DrivingControlRole.Brake => keys.Brake > HeldShare,
            DrivingControlRole.SteerLeft => keys.Steer < -HeldShare,
            DrivingControlRole.SteerRight => keys.Steer > HeldShare,
            DrivingControlRole.Handbrake => keys.Handbrake > HeldShare,
            DrivingControlRole.Nitro => keys.Nitro,
            _ => false,
        };
    }

    /// <summary>How far a trigger or stick must go before its control shows as held.</summary>
    const float HeldShare = 0.2f;

    /// <summary>What the on-screen controls ask for on their own.</summary>
    internal CarInput OnScreen()
    {
        float gas = 0f, brake = 0f, left = 0f, right = 0f, handbrake = 0f;
        bool nitro = false;
        foreach (var c in controls)
        {
            if (!c.Pressed) continue;
            switch (c.Role)
            {
                case DrivingControlRole.Gas: gas = 1f; break;
                case DrivingControlRole.Brake: brake = 1f; break;
                case DrivingControlRole.SteerLeft: left = 1f; break;
                case DrivingControlRole.SteerRight: right = 1f; break;
                case DrivingControlRole.Handbrake: handbrake = 1f; break;
                case DrivingControlRole.Nitro: nitro = true; break;
            }
        }
        float steer = VehicleSettings.Of(world).MobileInputMode switch
        {
            MobileInputMode.SteeringWheel => WheelSteer(),
            MobileInputMode.Gyro => GyroSteer(world.Input),
            _ => right - left,
        };
        return new CarInput(gas, brake, steer, handbrake, nitro).Clamped();
    }

    /// <summary>Tilt, or while the pointer is held its place across the screen: centre straight, edges past full lock.</summary>
    float GyroSteer(InputState input)
    {
        if (!input.PointerHeld || input.ScreenSize.X <= 0f) return Tilt;
        return Math.Clamp((input.PointerPosition.X / input.ScreenSize.X * 2f - 1f) * 1.5f, -1f, 1f);
    }

    float WheelSteer()
    {
        float steer = 0f;
        foreach (var w in wheels)
            if (MathF.Abs(w.Steer) > MathF.Abs(steer)) steer = w.Steer;
        return steer;
    }

    internal void Register(DrivingControl control) => controls.Add(control);
    internal void Unregister(DrivingControl control) => controls.Remove(control);
    internal void Register(SteeringWheelControl wheel) => wheels.Add(wheel);
    internal void Unregister(SteeringWheelControl wheel) => wheels.Remove(wheel);
}
