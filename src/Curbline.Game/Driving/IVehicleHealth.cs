namespace Curbline.Game.Driving;

/// <summary>
/// The health a vehicle's rule component keeps, read by the level manager for the health reward.
/// Components whose health is a plain field implement it explicitly: <c>float IVehicleHealth.Health => vehicleHealth;</c>.
/// </summary>
public interface IVehicleHealth
{
    float Health { get; }
}
