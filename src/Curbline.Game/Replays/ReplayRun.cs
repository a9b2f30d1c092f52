using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Replays;

/// <summary>
/// What re-drives one run exactly: the level it belongs to (its scene, mode and number), the vehicle and handling preset
/// that shape the car's physics, the world's seed, how many physics steps the car stood on its wheels before it was first
/// driven, every input the car read, one per physics step it was driven, and where the car stood at each of those
/// steps before it moved (what a ghost of the run is drawn from).
/// </summary>
public sealed record ReplayRun(string Scene, int Mode, int Level, int Vehicle, int Preset, int Seed, bool Finished,
    int SettleSteps, IReadOnlyList<CarInput> Inputs,
    IReadOnlyList<GhostPose> Poses)
{
    /// <summary>Seconds of driving the run holds: one input a physics step.</summary>
    public float Seconds => Inputs.Count * Engine.Core.GameTime.FixedDelta;

    /// <summary>The key of its level, the same for the last and the best run of it.</summary>
    public string LevelKey => ReplayFile.LevelKey(Scene, Mode, Level);

    /// <summary>The run as a ghost to drive against: its poses, one a physics step from its first driven step.</summary>
    public GhostRun Ghost => new(Vehicle, Engine.Core.GameTime.FixedDelta, Poses, [], Seconds);

    /// <summary>A finished run beats no run, an unfinished one, and a slower finished one.</summary>
    public bool Beats(ReplayRun? other) => Finished && (other is not { Finished: true } || Inputs.Count < other.Inputs.Count);
}
