using System.Globalization;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving.Hud;
using Curbline.Game.Replays;
using Curbline.Packages.Analytics;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

// The end of a level: progress and coins, the result panel's count-up, and failure.
public sealed partial class GameManager
{
    public const float LevelCompDelay = 6f;
    /// <summary>Scaled seconds the result panel shows its figures still before they count up, so the player takes the panel in first.</summary>
    public const float CountUpDelay = 2f;

    /// <summary>Completes the level, once: progress and coins in one save, hazard lights and applause now; the result panel after 6 s.</summary>
    public void PlayLevelCompVfx()
    {
        if (levelFinished) return;
        levelFinished = true;
        preLevelComp?.SetActive(true);
        levelCompVfx?.SetActive(true);
        controlBtns?.SetActive(false);
        // A replay shows the finish again and pays nothing.
        if (ReplaySession.Of(World) != null) return;
        CallLater(LevelComp, LevelCompDelay);

        levelReward = LevelRewards.LevelReward(levelNum);
        if (!isParkingMode)
        {
            checkPointReward = LevelRewards.CheckPointReward(checkPointsCollected);
            healthReward = LevelRewards.HealthReward(activeVehicle?.Get<IVehicleHealth>()?.Health ?? 0f);
        }
        totalLevelReward = Coins.Add(Coins.Add(levelReward, checkPointReward), healthReward);
        var run = Object.Get<RunRecorder>();
        ProgressStore.Batch(() =>
        {
            LevelProgress.CompleteWithReward(IsFreeDrive ? null : ProgressKeys.ModeLevels(selectedMode), levelNum, totalLevelReward);
            // A finish without a driven step (one the level was told of) has no time to keep.
            if (!IsFreeDrive && run is { DrivenSeconds: > 0f })
                runRecord = LevelRecords.Keep(selectedMode, levelNum, run.DrivenSeconds, clean: !run.Touched, LevelPar.Of(selectedMode, levelNum));
        });

        if (Car is { } car) car.IndicatorMode = IndicatorMode.All;
        if (activeVehicle?.Find(CarParts.IndicatorSound)?.Get<AudioSource>() is { } indicatorSound) indicatorSound.Enabled = false;
        sounds?.PlayApplauseSound();
    }

    /// <summary>The finish's time against the level's best and the medals it holds; null in free drive.</summary>
    public LevelRecord? runRecord;
    public UIText? levelTimeTxt, levelMedalsTxt;

    void LevelComp()
    {
        if (runRecord is { } record)
        {
            if (levelTimeTxt != null) levelTimeTxt.Text = RecordText.Times(record);
            if (levelMedalsTxt != null) levelMedalsTxt.Text = RecordText.Medals(record.Medals, LevelPar.Of(selectedMode, levelNum));
            levelTimeTxt?.Object.Parent?.SetActive(true);
        }
        PlayResultMusic();
        // The result panel takes over from the completion banner and its stars: one panel at a time.
        preLevelComp?.SetActive(false);
        levelCompVfx?.SetActive(false);
        levelCompPanel?.SetActive(true);
        AnalyticsService.LogEvent(AnalyticsEvents.LevelCompletedOfMode(selectedMode));
        scoreCountCo?.Stop();
        scoreCountCo = StartRoutine(scoreCount(totalLevelReward));
        ShowResultBanners();
    }

    /// <summary>Counts the reward up on the result panel, 20 coins a frame, once it has shown for a moment.</summary>
    IEnumerator<Wait?> scoreCount(int total)
    {
        yield return Wait.Seconds(CountUpDelay);
        foreach (var figures in RewardCountUp.Frames(total, levelReward, checkPointReward, healthReward))
        {
            SetFigure(levelRewardTxt, figures.Level);
            SetFigure(checkPointRewardTxt, figures.CheckPoint);
            SetFigure(healthRewardTxt, figures.Health);
            SetFigure(levelTotalRewardTxt, figures.Total);
            if (figures.CoinTick) sounds?.PlayCoinCollectSound();
            yield return Wait.NextFrame;
        }
        SetFigure(levelTotalRewardTxt, total);
    }

    /// <summary>Fails the level, once: the fail panel shows at once.</summary>
    public void LevelFailed()
    {
        if (levelFinished) return;
        levelFinished = true;
        if (ReplaySession.Of(World) != null) return;
        PlayResultMusic();
        levelFailPanel?.SetActive(true);
        AnalyticsService.LogEvent(AnalyticsEvents.LevelFailedOfMode(selectedMode));
        ShowResultBanners();
        ads?.ShowInterstitial();
    }

    /// <summary>The level's music gives way to the results' soft loop, at the music volume (the music switch still rules).</summary>
    void PlayResultMusic()
    {
        sounds?.PlayResultMusic();
        MuteMusic(false);
    }

    void ShowResultBanners()
    {
        ads?.HideAllBanners();
        ads?.ShowAdaptiveBannerTop();
        ads?.ShowRectangleBannerBottomLeft();
    }

    /// <summary>Coin figures are whole numbers with the culture's digit grouping.</summary>
    public static string CoinText(int coins) => coins.ToString("n0", CultureInfo.CurrentCulture);
}
