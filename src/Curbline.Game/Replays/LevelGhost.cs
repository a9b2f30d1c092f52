using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Game.Core.Settings;
using Curbline.Game.Driving;
using Curbline.Game.Racing;

namespace Curbline.Game.Replays;

/// <summary>
/// The level's best run driven beside the player as a see-through car, as time trials show theirs: drawn from the
/// level's best replay, starting with the player's first driven step and leaving when the run ends. Off with the
/// settings' ghost switch, and never shown in a replay.
/// </summary>
public sealed class LevelGhost : Behaviour
{
    /// <summary>A see-through standing copy of each garage vehicle, by "SelectedVehicle" index.</summary>
    public List<SceneObject> ghostCars = [];

    GameManager? manager;
    RunRecorder? recorder;
    GhostRun? best;
    SceneObject? shown;
    bool loaded;
    int steps = -1;

    /// <summary>The ghost car on show, if the level has a best run to show.</summary>
    public SceneObject? Shown => shown;

    protected override void OnCreated()
    {
        manager = World.Services.Find<GameManager>();
        if (ReplaySession.Of(World) != null || !(World.Services.Find<PlayerSettings>()?.Ghosts ?? true)) Enabled = false;
    }

    protected override void OnFrame()
    {
        if (loaded || manager?.activeVehicle == null) return;
        loaded = true;
        recorder = manager.Object.Get<RunRecorder>();
        if (World.Services.Find<DataFolder>() is not { } folder) return;
        var run = ReplayFile.Load(folder, World.Scenes.ActiveName, manager.selectedMode, manager.levelNum, ReplayFile.Kind.Best, World.Log);
        if (run is not { Poses.Count: > 0 } || run.Vehicle >= ghostCars.Count) return;
        best = run.Ghost;
        shown = ghostCars[run.Vehicle];
    }

    /// <summary>
    /// Steps before the car does. Poses were taken before each step moved the car, so the ghost takes the next one:
    /// where the best run stood once as many steps as the player's, this one included, were driven.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (best == null || shown == null || recorder == null) return;
        if (steps < 0)
        {
            if (recorder.Inputs.Count == 0) return;
            steps = 0;
        }
        steps++;
        double at = (steps + 1) * GameTime.FixedDelta;
        bool on = at <= best.Duration;
        if (shown.ActiveSelf != on) shown.SetActive(on);
        if (!on) return;
        var pose = best.PoseAt(at);
        shown.Transform.Position = pose.Position;
        shown.Transform.Rotation = pose.Rotation;
    }
}
