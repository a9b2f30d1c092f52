namespace Curbline.Packages.Vehicles;

/// <summary>What an on-screen driving control does while pressed.</summary>
public enum DrivingControlRole
{
    Gas,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    Nitro,
}
