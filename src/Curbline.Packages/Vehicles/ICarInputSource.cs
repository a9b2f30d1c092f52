namespace Curbline.Packages.Vehicles;

/// <summary>Whoever drives a car: the player's controls, a computer driver, or a test's script.</summary>
public interface ICarInputSource
{
    /// <summary>The input for <paramref name="car"/> this frame.</summary>
    CarInput Read(CarController car);
}
