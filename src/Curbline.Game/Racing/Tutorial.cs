using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

/// <summary>
/// Teaches the race controls on the first level of a chapter until it has once reached its last step on this device:
/// start, steer right, steer left, then nitro. Each later hint comes up as the car reaches its place on a straight
/// (<see cref="HintPoints"/>), and nearly freezes the race until the player answers it, with a tap on the hint, the key
/// it names or by steering that way; the nitro effect finishes the last step. A hint left
/// unanswered answers itself after <see cref="HintPatience"/>, so neither a player who waits nor the autopilot is held
/// up for the whole race. The scene sets the hint objects.
/// </summary>
public sealed class Tutorial : Behaviour, IWorldService
{
    /// <summary>The race's speed while a hint waits for its answer, and while the nitro hint shows.</summary>
    public const float FrozenScale = 0.001f, SwipeScale = 0.8f;
    /// <summary>Real seconds a hint stays after its answer.</summary>
    public const float HintLinger = 1f;
    /// <summary>Real seconds of running (not paused) race a hint waits for its answer before it answers itself.</summary>
    public const float HintPatience = 6f;
    /// <summary>How far the car must steer the hint's way for the steering to answer it.</summary>
    const float SteerAnswer = 0.5f;

    /// <summary>The tutorial of the current race scene.</summary>
    public static Tutorial? inst => CurrentWorld.Instance<Tutorial>();

    public SceneObject? PressStart, PressLeftRight, SwipeUp, PressLeft, PressRight;
    /// <summary>The race's steering buttons.</summary>
    public SceneObject? LeftButton, RightButton;
    /// <summary>Where the right, left and nitro hints come up, in driving order, each facing the way the race goes.</summary>
    public List<Transform> HintPoints = [];
    /// <summary>Metres past a hint's point within which the car brings the hint up, and how far to either side.</summary>
    public float HintReach = 30f, HintSide = 10f;
    /// <summary>The last step is reached: the nitro swipe may end the tutorial.</summary>
    public bool LetsStart;

    bool due;
    Routine? step;
    /// <summary>The steering hint already answered, which stays up a moment longer.</summary>
    SceneObject? answered;
    float waited;

    /// <summary>The tutorial runs in this race.</summary>
    public bool IsDue => due;

    RacingModeGameManager? race;
    int LevelNumber => race?.levelno ?? -1;

    protected override void OnCreated()
    {
        race = World.Services.Find<RacingModeGameManager>();
        if (!ProgressStore.HasKey(ProgressKeys.Tutorial)) ProgressStore.SetInt(ProgressKeys.Tutorial, 0);
    }

    protected override void OnStarted()
    {
        due = LevelNumber == 0 && ProgressStore.GetInt(ProgressKeys.Tutorial) == 0;
        if (due)
        {
            PressStart?.SetActive(true);
            SetSteerable(LeftButton, false);
            SetSteerable(RightButton, false);
        }
        if (race != null) race.StopNos = due;
    }

    /// <summary>A key the hint names, or the car steering its way, answers it as a tap on it would; so does waiting long enough.</summary>
    protected override void OnFrame()
    {
        var input = World.Input;
        bool right = Waiting(PressRight), left = Waiting(PressLeft), swipe = SwipeUp is { ActiveInHierarchy: true } && LetsStart;
        if (!(right || left || swipe)) waited = 0f;
        else if (Time.Scale > 0f) waited += Time.RealDelta;
        bool patienceOut = waited >= HintPatience;
        float steer = race?.ActiveCar?.Get<CarController>()?.AppliedInput.Steer ?? 0f;

        if (right && (input.WasPressed(Key.D) || input.WasPressed(Key.Right) || StickPushed(input, 1f) || steer >= SteerAnswer || patienceOut))
            OnButtonRight();
        else if (left && (input.WasPressed(Key.A) || input.WasPressed(Key.Left) || StickPushed(input, -1f) || steer <= -SteerAnswer || patienceOut))
            OnButtonLeft();
        else if (swipe && patienceOut) LetRaceRun();
    }

    bool Waiting(SceneObject? hint) => hint is { ActiveInHierarchy: true } && hint != answered;

    static bool StickPushed(InputState input, float side) => input.GamepadConnected && input.Axis(GamepadAxis.LeftStickX) * side > 0.5f;

    /// <summary>The nitro hint was not answered: the race runs at full speed with nitro free, as after a swipe.</summary>
    void LetRaceRun()
    {
        waited = 0f;
        if (race != null) race.StopNos = false;
        Time.Scale = 1f;
        SwipeUp?.SetActive(false);
    }

    public void OnButnStart()
    {
        if (due) Run(StartCoo());
    }

    public void OnButtonRight()
    {
        if (LevelNumber == 0 && PressRight is { ActiveSelf: true }) Answer(PressRight, StartCoo1());
    }

    public void OnButtonLeft()
    {
        if (LevelNumber == 0 && PressLeft is { ActiveSelf: true }) Answer(PressLeft, StartCoo2());
    }

    void Answer(SceneObject hint, IEnumerator<Wait?> next)
    {
        answered = hint;
        waited = 0f;
        Run(next);
    }

    public void RightBTTPr() => Hold(RightButton, true);
    public void RightBTTPrDn() => Hold(RightButton, false);
    public void LeftBTTPr() => Hold(LeftButton, true);
    public void LeftBTTPrDn() => Hold(LeftButton, false);

    IEnumerator<Wait?> StartCoo()
    {
        yield return Wait.RealSeconds(HintLinger);
        PressStart?.SetActive(false);
        yield return Wait.Until(() => Reached(0));
        Time.Scale = FrozenScale;
        PressLeftRight?.SetActive(true);
        PressRight?.SetActive(true);
    }

    IEnumerator<Wait?> StartCoo1()
    {
        Time.Scale = 1f;
        SetSteerable(RightButton, true);
        yield return Wait.RealSeconds(HintLinger);
        PressRight?.SetActive(false);
        RightBTTPrDn();
        yield return Wait.Until(() => Reached(1));
        Time.Scale = FrozenScale;
        PressLeft?.SetActive(true);
    }

    IEnumerator<Wait?> StartCoo2()
    {
        Time.Scale = 1f;
        SetSteerable(LeftButton, true);
        yield return Wait.RealSeconds(HintLinger);
        PressLeft?.SetActive(false);
        LeftBTTPrDn();
        PressLeftRight?.SetActive(false);
        yield return Wait.Until(() => Reached(2));
        Time.Scale = SwipeScale;
        SwipeUp?.SetActive(true);
        LetsStart = true;
        ProgressStore.SetInt(ProgressKeys.Tutorial, 1);
    }

    /// <summary>The car has come to hint <paramref name="hint"/>'s point, or just past it; a hint with no point comes at once.</summary>
    bool Reached(int hint)
    {
        if (hint >= HintPoints.Count) return true;
        if (race?.ActiveCar?.Transform is not { } car) return false;
        var point = HintPoints[hint];
        var offset = point.InverseTransformPoint(car.Position);
        return offset.Z >= 0f && offset.Z <= HintReach && MathF.Abs(offset.X) <= HintSide;
    }

    void Run(IEnumerator<Wait?> routine)
    {
        step?.Stop();
        step = StartRoutine(routine);
    }

    static void Hold(SceneObject? button, bool pressed)
    {
        if (button?.Get<DrivingControl>() is { } control) control.Pressed = pressed;
    }

    /// <summary>A steering button the finger can reach or not.</summary>
    static void SetSteerable(SceneObject? button, bool steerable)
    {
        if (button?.Get<UIImage>() is { } face) face.RaycastTarget = steerable;
    }
}
