using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Engine.Platform;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Replays;

/// <summary>
/// Records the player's run of a driving level, every input the car is driven by, and keeps it when the level ends:
/// always as the level's last run, and as its best when it finished faster than the best kept. A replay records nothing.
/// </summary>
public sealed class RunRecorder : Behaviour
{
    readonly List<CarInput> inputs = [];
    readonly List<GhostPose> poses = [];
    RigidBody? body;
    TouchWatch? touch;
    int standingSteps, settleSteps;
    GameManager? manager;
    DataFolder? folder;
    bool hooked, kept;

    /// <summary>The run so far (a test compares it with its replay).</summary>
    public IReadOnlyList<CarInput> Inputs => inputs;

    /// <summary>Seconds the car has been driven so far: the level's time, on the physics clock, as a replay replays it.</summary>
    public float DrivenSeconds => inputs.Count * GameTime.FixedDelta;

    /// <summary>Whether the car has touched anything but the road this run.</summary>
    public bool Touched => touch?.Touched ?? false;

    /// <summary>The run as kept when the level ended, also without a data folder to keep it in; null before.</summary>
    public ReplayRun? Kept { get; private set; }

    protected override void OnCreated()
    {
        manager = Object.Get<GameManager>();
        folder = World.Services.Find<DataFolder>();
        if (ReplaySession.Of(World) != null) Enabled = false;
    }

    protected override void OnFrame()
    {
        if (manager == null || kept) return;
        if (!hooked && manager.activeVehicle?.Get<CarController>() is { } car)
        {
            hooked = true;
            body = car.Object.Get<RigidBody>();
            touch = car.Object.Add<TouchWatch>();
            car.InputTap = Record;
        }
        if (manager.levelFinished) Keep(finished: manager.levelFailPanel is not { ActiveSelf: true });
    }

    /// <summary>Counts the steps the car has stood on its wheels; this behaviour steps before the car it records.</summary>
    protected override void OnPhysicsStep()
    {
        if (body is { IsKinematic: false }) standingSteps++;
    }

    CarInput Record(CarInput input)
    {
        // The car drives on the rounded input, so the file's copy drives a replay exactly the same way.
        if (inputs.Count == 0) settleSteps = standingSteps;
        var kept = ReplayFile.Quantised(input);
        if (inputs.Count < ReplayFile.MaxInputs)
        {
            inputs.Add(kept);
            // Taken before this step moves the car, as a ghost wants it.
            if (body != null) poses.Add(new GhostPose(body.Transform.Position, body.Transform.Rotation));
        }
        return kept;
    }

    void Keep(bool finished)
    {
        kept = true;
        if (manager == null || inputs.Count == 0) return;
        var run = new ReplayRun(World.Scenes.ActiveName, manager.selectedMode, manager.levelNum, ProgressStore.GetInt(ProgressKeys.SelectedVehicle),
            VehicleSettings.Of(World).BehaviourPresetIndex, World.Random.Seed, finished, settleSteps, [.. inputs], poses.Count == inputs.Count ? [.. poses] : []);
        Kept = run;
        if (folder == null) return;
        ReplayFile.Save(folder, run, ReplayFile.Kind.Last, World.Log);
        if (run.Beats(ReplayFile.Load(folder, run.Scene, run.Mode, run.Level, ReplayFile.Kind.Best, World.Log)))
            ReplayFile.Save(folder, run, ReplayFile.Kind.Best, World.Log);
    }
}
