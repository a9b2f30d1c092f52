using Curbline.Game.Core;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

/// <summary>
/// On each of the player's racing cars: reacts to the finish lines, checkpoint gates and reset points the car drives
/// through, puts the car back on the last reset point whenever it comes to a stop, and mirrors the live position.
/// </summary>
public sealed class CheckPointManager : Behaviour, IWorldService
{
    /// <summary>At or below this speed, km/h, the player's car counts as stopped.</summary>
    public const float StoppedKmh = 1f;

    /// <summary>The checkpoint manager of the scene's active car.</summary>
    public static CheckPointManager? instance => CurrentWorld.Instance<CheckPointManager>();

    /// <summary>A stuck-car reset may start.</summary>
    public bool isReset;
    /// <summary>The race is running for this car (nitro needs it too).</summary>
    public bool isStart;
    /// <summary>The last reset point the car passed.</summary>
    public Transform? temp;
    /// <summary>A computer car has crossed the finish line.</summary>
    public bool FinalPoint;
    public PlayerPositionCounter? NNN;
    public SceneObject? nos;
    public SceneObject? TurboPart;
    public UIText? Posi;

    /// <summary>Times this car has been put back on a reset point.</summary>
    public int Resets { get; private set; }

    CarController? Car => Object.Get<CarController>();

    RacingModeGameManager? race;
    readonly ResetLedger ledger = new();

    protected override void OnCreated() => race = World.Services.Find<RacingModeGameManager>();

    protected override void OnStarted()
    {
        isReset = true;
        isStart = false;
        FinalPoint = false;
    }

    /// <summary>One second after GO: resets and nitro become possible.</summary>
    public void loadBool()
    {
        isReset = true;
        isStart = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (race == null) return;
        switch (other.Object.Tag)
        {
            case GameTags.Fin:
                StartRoutine(FinalPoint ? race.ISFinsh() : race.Finish());
                break;
            case GameTags.Fin1:
                StartRoutine(race.Finish1());
                break;
            case GameTags.CheckPoint:
                race.CheckPointRefill();
                break;
            case GameTags.Reset:
                temp = other.Object.Transform;
                break;
        }
    }

    protected override void OnFrame()
    {
        if (Car is { } car && car.CurrentSpeed <= StoppedKmh && isReset && isStart)
        {
            isReset = false;
            StartRoutine(load_Reset());
        }
        if (RaceLevels.IsRace(race?.levelno ?? -1) && Posi != null && NNN?.PositionNumber is { } number)
            Posi.Text = number.Text;
    }

    IEnumerator<Wait?> load_Reset()
    {
        yield return Wait.Seconds(0);
        TrackReset.Freeze(Object, ledger.Choose(temp, race?.ResetPoints ?? [], Time.Now));
        Resets++;
        yield return Wait.Seconds(TrackReset.FrozenSeconds);
        TrackReset.Release(Object);
        isStart = false;
        yield return Wait.Seconds(TrackReset.RearmSeconds);
        isReset = true;
        isStart = true;
    }
}
