using Curbline.Engine.Routines;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

// The start: 3, 2, 1, GO in real time, so a pause during the countdown does not hold it back.
public sealed partial class RacingModeGameManager
{
    public const float CountdownStepSeconds = 1f;
    /// <summary>Seconds after GO before resets and nitro become possible.</summary>
    public const float ArmDelaySeconds = 1f;

    Routine? countdown;

    /// <summary>True once the countdown has begun; a second press of the start button then does nothing.</summary>
    public bool CountdownStarted => countdown != null;

    /// <summary>The start button: the countdown of a race or of a time trial.</summary>
    public void StartCountDown()
    {
        // Two countdowns would release the grid twice and load a time allowance too many.
        if (countdown != null) return;
        countdown = StartRoutine(IsRace ? helloW() : helloW1());
    }

    IEnumerator<Wait?> helloW() => Countdown(race: true);

    IEnumerator<Wait?> helloW1() => Countdown(race: false);

    IEnumerator<Wait?> Countdown(bool race)
    {
        CountD?.SetActive(false);
        Press(Gasssss);
        yield return Wait.RealSeconds(CountdownStepSeconds);
        CountDown3?.SetActive(true);
        yield return Wait.RealSeconds(CountdownStepSeconds);
        CountDown3?.SetActive(false);
        CountDown2?.SetActive(true);
        yield return Wait.RealSeconds(CountdownStepSeconds);
        CountDown2?.SetActive(false);
        CountDown1?.SetActive(true);
        yield return Wait.RealSeconds(CountdownStepSeconds);
        CountDown1?.SetActive(false);
        CountDownGo?.SetActive(true);
        yield return Wait.RealSeconds(CountdownStepSeconds);

        rev?.SetActive(false);
        Press(Gas);
        GoAt = Time.Now;
        CountDownGo?.SetActive(false);
        if (PlayerCar is { } car) car.NeutralHold = false;
        if (race)
            foreach (var ai in AiCarChild)
                if (ai.Object.Get<CarController>() is { } aiCar) aiCar.ControlEnabled = true;
        StartRaceBt?.SetActive(false);
        if (carno < StartCam.Count) StartCam[carno].SetActive(false);
        VKDMainCam?.SetActive(true);
        rpm?.SetActive(false);
        kmh?.SetActive(true);

        if (!race && TimeTable(levelno) is var (minutes, seconds))
        {
            m_startingMinutes = Entry(minutes, counter);
            m_seconds = Entry(seconds, counter);
            counter++;
            m_leftTime = GetInitialTime();
            m_startTimer = true;
        }
        StartRoutine(LetsStartBool());
        if (race) StartRoutine(LetsStartBool1());
        raceMusic?.Play(RaceLevels.MusicTrack(levelno));
        AllAudioS?.SetActive(false);
    }

    static void Press(Engine.Core.SceneObject? pedal)
    {
        if (pedal?.Get<DrivingControl>() is { } control) control.Pressed = true;
    }

    IEnumerator<Wait?> LetsStartBool()
    {
        yield return Wait.Seconds(ArmDelaySeconds);
        ActiveCar?.Get<CheckPointManager>()?.loadBool();
    }

    IEnumerator<Wait?> LetsStartBool1()
    {
        yield return Wait.Seconds(ArmDelaySeconds);
        foreach (var ai in AiCarChild) ai.Object.Get<AiCar>()?.loadBool();
    }
}
