using Curbline.Engine.Core;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// Settings shared by every car of a world: how the on-screen controls steer and which handling preset applies.
/// Kept per world, so two worlds (two tests, a menu preview) never see each other's choice.
/// </summary>
public sealed class VehicleSettings
{
    public static VehicleSettings Of(World world) => world.Services.GetOrAdd(static _ => new VehicleSettings());

    public MobileInputMode MobileInputMode { get; set; } = MobileInputMode.TouchButtons;

    /// <summary>The handling preset in force; a replay keeps it, since it changes how the car drives.</summary>
    public int BehaviourPresetIndex { get; private set; }

    internal BehaviourPreset BehaviourPreset => BehaviourPreset.All[BehaviourPresetIndex];

    /// <summary>Selects a preset by index; an index outside the list is refused loudly, since it is a scene's typo.</summary>
    public BehaviourPreset SelectBehaviourPreset(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, BehaviourPreset.All.Count);
        BehaviourPresetIndex = index;
        return BehaviourPreset;
    }
}
