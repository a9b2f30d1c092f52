namespace Curbline.Packages.Vehicles;

/// <summary>How the on-screen controls steer every car: buttons, tilt, or a wheel to drag round.</summary>
public enum MobileInputMode
{
    TouchButtons = 0,
    Gyro = 1,
    SteeringWheel = 2,
    Joystick = 3,
}
