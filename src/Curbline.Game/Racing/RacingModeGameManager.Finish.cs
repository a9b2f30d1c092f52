using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Core;

namespace Curbline.Game.Racing;

// The four ways a race level ends: a short finish scene and an interim banner, then the result.
public sealed partial class RacingModeGameManager
{
    public const float FlashSeconds = 0.1f;
    public const float ShowcaseSeconds = 3f;
    public const float BannerSeconds = 2f;
    public const float TimeTrialBannerSeconds = 3f;
    public const float TallySeconds = 3f;

    /// <summary>The showcase copies of the racing cars, by racing-car number.</summary>
    public List<SceneObject> FinCars = [];
    /// <summary>The finish camera of each level.</summary>
    public List<SceneObject> fincam = [];
    /// <summary>Per level, the showcase animation of each racing car.</summary>
    public List<AnimationClip> Level0 = [], Level1 = [], Level2 = [], Level3 = [], Level4 = [],
        Level5 = [], Level6 = [], Level7 = [], Level8 = [], Level9 = [];
    /// <summary>The fireworks of each level.</summary>
    public List<SceneObject> fireWork = [];
    /// <summary>The flash of a finish sequence's first instants.</summary>
    public SceneObject? fp;
    public AudioSource? SkitSo;
    public AudioSource? PanalSo;
    public SceneObject? PleaseWaitPanal;
    public SceneObject? Sucess;
    public SceneObject? Nexttime;
    public SceneObject? levelcomp1;
    public UIText? Lounch, Drift, OnComing, Airtime, Total;
    public UIText? Lounch1, Drift1, Total1;
    public UIText? FLounch, FDrift, FTotal;
    public UIText? FTotal1;
    public SceneObject? CompletePanal;
    public SceneObject? FailPanal;
    Transform? FinCarStartingPoint;

    /// <summary>The race won: the showcase car drives out under fireworks, the banner and the tally follow.</summary>
    public IEnumerator<Wait?> Finish()
    {
        RecordFinish();
        StoreWin();
        StopRace();
        Dashbbbb?.SetActive(false);
        Pos?.SetActive(false);
        fp?.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        HideRivals();
        FreezePlayer();
        foreach (var step in FinishScene(BannerSeconds)) yield return step;
        levelcomp1?.SetActive(true);
        var (launch, drift, onComing, airtime) = RaceRewards.RaceWonTally;
        SetText(Lounch, RaceRewards.Figure(launch));
        SetText(Drift, RaceRewards.Figure(drift));
        SetText(OnComing, RaceRewards.Figure(onComing));
        SetText(Airtime, RaceRewards.Figure(airtime));
        SetText(Total, RaceRewards.Total(RaceRewards.RaceWon));
        yield return Wait.Seconds(TallySeconds);
        levelcomp1?.SetActive(false);
        LevelComplete();
    }

    /// <summary>The time trial won: the same finish scene without the tally.</summary>
    public IEnumerator<Wait?> Finish1()
    {
        RecordFinish();
        ghost?.Finished();
        StoreWin();
        timer?.SetActive(false);
        StopRace();
        Dashbbbb?.SetActive(false);
        m_startTimer = false;
        Pos?.SetActive(false);
        fp?.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        FreezePlayer();
        foreach (var step in FinishScene(TimeTrialBannerSeconds)) yield return step;
        LevelComplete();
    }

    /// <summary>The race lost: the finish camera and the failure banner.</summary>
    public IEnumerator<Wait?> ISFinsh()
    {
        RecordFinish();
        StopRace();
        Dashbbbb?.SetActive(false);
        Pos?.SetActive(false);
        fp?.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        HideRivals();
        FreezePlayer();
        SwitchToFinishCamera();
        fp?.SetActive(false);
        foreach (var step in FailureBanner()) yield return step;
    }

    /// <summary>The time ran out: the failure banner over the car, frozen where it stands.</summary>
    public IEnumerator<Wait?> Finisssh()
    {
        StopRace();
        timer?.SetActive(false);
        Pos?.SetActive(false);
        Dashbbbb?.SetActive(false);
        FreezePlayer();
        foreach (var step in FailureBanner()) yield return step;
    }

    /// <summary>The failure banner of both losses, then the fail panel.</summary>
    IEnumerable<Wait?> FailureBanner()
    {
        PanalSo?.Play();
        PleaseWaitPanal?.SetActive(true);
        Nexttime?.SetActive(true);
        yield return Wait.Seconds(BannerSeconds);
        PleaseWaitPanal?.SetActive(false);
        LevelFail();
    }

    /// <summary>The finish scene of both wins: the showcase car drives out under fireworks, then the success banner.</summary>
    IEnumerable<Wait?> FinishScene(float bannerSeconds)
    {
        SwitchToFinishCamera();
        ShowShowcaseCar();
        yield return Wait.Seconds(FlashSeconds);
        StartShowcase();
        yield return Wait.Seconds(ShowcaseSeconds);
        PanalSo?.Play();
        PleaseWaitPanal?.SetActive(true);
        Sucess?.SetActive(true);
        yield return Wait.Seconds(bannerSeconds);
        PleaseWaitPanal?.SetActive(false);
    }

    /// <summary>No more stuck-car resets or nitro, and the race music pauses.</summary>
    void StopRace()
    {
        if (checkpoints != null)
        {
            checkpoints.isStart = false;
            checkpoints.isReset = false;
        }
        raceMusic?.SoundPause();
        sounds?.PlayResultMusic();
    }

    void HideRivals()
    {
        if (checkpoints?.NNN is not { } counter) return;
        foreach (var rival in counter.aiCars) rival.SetActive(false);
    }

    void FreezePlayer()
    {
        if (ActiveCar?.Get<RigidBody>() is { } body) body.IsKinematic = true;
    }

    void SwitchToFinishCamera()
    {
        // The driving camera goes first so only one listener is ever enabled.
        VKDMainCam?.SetActive(false);
        if (levelno < fincam.Count) fincam[levelno].SetActive(true);
    }

    SceneObject? Showcase => carno < FinCars.Count ? FinCars[carno] : null;

    void ShowShowcaseCar()
    {
        if (Showcase is not { } car) return;
        FinCarStartingPoint = World.FindWithTag(GameTags.ShowcasePoint)?.Transform;
        if (FinCarStartingPoint != null)
        {
            car.Transform.LocalPosition = FinCarStartingPoint.LocalPosition;
            car.Transform.LocalEulerAngles = FinCarStartingPoint.LocalEulerAngles;
        }
        if (car.Get<Animator>() is { } animator && ShowcaseClip(levelno) is { } clip)
        {
            animator.AddState(clip);
            animator.DefaultState = clip.Name;
        }
        car.SetActive(true);
    }

    void StartShowcase()
    {
        SkitSo?.Play();
        if (levelno < fireWork.Count) fireWork[levelno].SetActive(true);
        if (Showcase?.Get<Animator>() is { } animator) animator.Enabled = true;
        fp?.SetActive(false);
    }

    AnimationClip? ShowcaseClip(int level)
    {
        var clips = level switch
        {
            0 => Level0,
            1 => Level1,
            2 => Level2,
            3 => Level3,
            4 => Level4,
            5 => Level5,
            6 => Level6,
            7 => Level7,
            8 => Level8,
            _ => Level9,
        };
        return carno < clips.Count ? clips[carno] : null;
    }

    static void SetText(UIText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>A loss's reward is paid at once, onto the balance as it stands.</summary>
    static void AddCash(int coins) => Coins.Earn(coins);
}
