using Curbline.Game.Core;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Engine.Routines;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

/// <summary>
/// On every computer car: tells the player's car when this one crosses the finish, records the reset points it
/// passes, and puts it back on the last one when it is stuck, passing through other cars for a moment afterwards.
/// While the race runs it sets its driver's skill from <see cref="BaseSkill"/> and how far it stands from the player
/// (<see cref="CatchUp"/>).
/// </summary>
public sealed class AiCar : Behaviour
{
    /// <summary>At or below this speed, km/h, a computer car counts as stuck.</summary>
    public const float StuckKmh = 10f;
    /// <summary>Seconds after re-arming that a reset car still passes through the others.</summary>
    public const float GhostSeconds = 2f;

    public Transform? temp5;
    /// <summary>The driver's skill level with the player alongside.</summary>
    public float BaseSkill = 0.85f;
    public RivalCatchUp? CatchUp;
    public bool isReset1;
    public bool isStart1;

    CarController? Car => Object.Get<CarController>();
    RacingModeGameManager? race;
    readonly ResetLedger ledger = new();

    protected override void OnCreated() => race = World.Services.Find<RacingModeGameManager>();

    protected override void OnStarted()
    {
        temp5 = null;
        isReset1 = false;
        isStart1 = false;
    }

    /// <summary>One second after GO: stuck-car resets become possible.</summary>
    public void loadBool()
    {
        isReset1 = true;
        isStart1 = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Object.Tag)
        {
            case GameTags.Fin:
                if (race?.ActiveCar?.Get<CheckPointManager>() is { } player) player.FinalPoint = true;
                break;
            case GameTags.Reset:
                temp5 = other.Object.Transform;
                break;
        }
    }

    protected override void OnFrame()
    {
        Pace();
        if (Car is not { } car || car.CurrentSpeed > StuckKmh || !isReset1 || !isStart1) return;
        isReset1 = false;
        StartRoutine(load_Reset());
    }

    void Pace()
    {
        if (CatchUp == null || Object.Get<CarAI>() is not { } driver || Object.Get<PlayerPositionCounter>() is not { } mine) return;
        if (race?.ActiveCar?.Get<PlayerPositionCounter>() is not { } player) return;
        driver.Skill = CatchUp.Skill(BaseSkill, player.waypointNumber - mine.waypointNumber);
    }

    IEnumerator<Wait?> load_Reset()
    {
        yield return Wait.Seconds(0);
        TrackReset.Freeze(Object, ledger.Choose(temp5, race?.ResetPoints ?? [], Time.Now));
        Object.Layer = RaceLayers.ResetAi;
        yield return Wait.Seconds(TrackReset.FrozenSeconds);
        TrackReset.Release(Object);
        isStart1 = false;
        yield return Wait.Seconds(TrackReset.RearmSeconds);
        isReset1 = true;
        isStart1 = true;
        yield return Wait.Seconds(GhostSeconds);
        Object.Layer = RaceLayers.Ai;
    }
}
