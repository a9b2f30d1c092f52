using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.Platform;
using Curbline.Engine.UI;
using Curbline.Game.Core.Settings;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

/// <summary>
/// The ghost of the player's best time trial: each attempt is recorded from GO at the physics rate, and a finished
/// attempt quicker than the stored best replaces it. The stored best drives along as a see-through car, and each
/// gate shows how far ahead of it or behind it the player is. One lives in each race scene; it sleeps on races.
/// </summary>
public sealed class RaceGhost : Behaviour, IWorldService
{
    /// <summary>How long a gate's time difference stays up, in scaled seconds.</summary>
    public const float SplitSeconds = 3f;

    /// <summary>The ghost of the current race scene.</summary>
    public static RaceGhost? Instance => CurrentWorld.Instance<RaceGhost>();

    /// <summary>A see-through copy of each racing car, by racing-car number, inactive.</summary>
    public List<SceneObject> ghostCars = [];
    public SceneObject? splitPanel;
    public UIText? splitText;

    RacingModeGameManager? race;
    CarController? car;
    SceneObject? shown;
    readonly List<GhostPose> poses = [];
    readonly List<float> gates = [];
    int steps = -1;
    int lastCounter;
    bool recording = true;

    /// <summary>The stored best run of this level, if any.</summary>
    public GhostRun? Best { get; private set; }

    /// <summary>Seconds of the attempt since GO, counted in physics steps; negative before GO.</summary>
    public double Elapsed => steps < 0 ? -1 : steps * (double)GameTime.FixedDelta;

    /// <summary>The see-through car on the track, or null when no ghost drives.</summary>
    public SceneObject? Shown => shown is { ActiveSelf: true } ? shown : null;

    string SceneName => Object.Scene.Name;

    protected override void OnStarted()
    {
        race = World.Services.Find<RacingModeGameManager>();
        if (race == null || !RaceLevels.IsTimeTrial(race.levelno))
        {
            Enabled = false;
            return;
        }
        car = race.ActiveCar?.Get<CarController>();
        if (World.Services.Find<DataFolder>() is { } folder) Best = GhostFile.Load(folder, SceneName, race.levelno, World.Log);
        bool wanted = World.Services.Find<PlayerSettings>()?.Ghosts ?? true;
        if (wanted && Best is { } best && best.Car < ghostCars.Count) shown = ghostCars[best.Car];
        splitPanel?.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        if (race == null || car == null) return;
        if (steps < 0)
        {
            if (car.NeutralHold || !race.CountdownStarted) return;
            steps = 0;
            lastCounter = race.counter;
        }
        else steps++;
        if (race.isFail || poses.Count >= GhostFile.MaxPoses) recording = false;
        if (recording) poses.Add(new GhostPose(car.Transform.Position, car.Transform.Rotation));
        if (race.counter != lastCounter)
        {
            lastCounter = race.counter;
            gates.Add((float)Elapsed);
            ShowSplit(gates.Count - 1);
        }
        Drive();
    }

    /// <summary>
    /// The ghost stands where the best run was at this moment of the attempt, and leaves when the run ends. Poses are
    /// taken before the step moves the car, so the ghost takes the next one: where the car stood once this step was done.
    /// </summary>
    void Drive()
    {
        if (shown == null || Best == null) return;
        double at = Elapsed + GameTime.FixedDelta;
        bool on = at <= Best.Duration;
        if (shown.ActiveSelf != on) shown.SetActive(on);
        if (!on) return;
        var pose = Best.PoseAt(at);
        shown.Transform.Position = pose.Position;
        shown.Transform.Rotation = pose.Rotation;
    }

    void ShowSplit(int gate)
    {
        if (shown == null || Best == null || gate >= Best.Gates.Count || splitText == null) return;
        double difference = gates[gate] - Best.Gates[gate];
        splitText.Text = SplitText(difference);
        splitText.Color = difference <= 0 ? UIStyle.Success : UIStyle.Danger;
        splitPanel?.SetActive(true);
        CancelCall(HideSplit);
        CallLater(HideSplit, SplitSeconds);
    }

    /// <summary>"-1.24 s" ahead of the ghost, "+0.80 s" behind it.</summary>
    public static string SplitText(double difference) =>
        (difference <= 0 ? "-" : "+") + Math.Abs(difference).ToString("0.00", CultureInfo.InvariantCulture) + " s";

    void HideSplit() => splitPanel?.SetActive(false);

    /// <summary>The time trial is won: the attempt becomes the level's ghost when it beat the stored best.</summary>
    public void Finished()
    {
        if (!Enabled || race == null || !recording || steps < 0) return;
        recording = false;
        float finish = (float)Elapsed;
        if (Best != null && Best.Finish <= finish) return;
        var run = new GhostRun(race.carno, GameTime.FixedDelta, [.. poses], [.. gates], finish);
        if (World.Services.Find<DataFolder>() is { } folder) GhostFile.Save(folder, SceneName, race.levelno, run, World.Log);
    }
}
