namespace Curbline.Packages.Vehicles;

/// <summary>
/// A handling character applied on top of each car's own numbers: how much grip, how eagerly it steers,
/// how hard the stability aid fights a slide, and whether the drive is eased off when the tyres spin.
/// </summary>
public sealed record BehaviourPreset(string Name, float GripScale, float SteerScale, float Stability, bool TractionControl)
{
    internal static IReadOnlyList<BehaviourPreset> All { get; } =
    [
        new("Balanced", 1f, 1f, 0.5f, true),
        new("Track", 1.12f, 0.9f, 0.35f, false),
        new("Sideways", 0.85f, 1.15f, 0.1f, false),
        new("Learner", 1.05f, 0.85f, 0.9f, true),
    ];
}
