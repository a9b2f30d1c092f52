using System.Globalization;
using Curbline.Game.Core;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Racing;

// The result: panel, reward, chapter progress and ranking; the first of completion or failure wins.
public sealed partial class RacingModeGameManager
{
    public void LevelComplete()
    {
        if (isComp || isFail) return;
        CompletePanal?.SetActive(true);
        // The time trial's reward, the chapter's counter, the next chapter and the best time are saved together or not at all.
        ProgressStore.Batch(() =>
        {
            if (IsRace)
            {
                SettingOfPlayerRanking();
                ranking?.ApplySortingAlgorithm();
            }
            else
            {
                var (launch, drift) = RaceRewards.TimeTrialWonTally;
                SetText(Lounch1, RaceRewards.Figure(launch));
                SetText(Drift1, RaceRewards.Figure(drift));
                SetText(Total1, RaceRewards.Total(RaceRewards.TimeTrialWon));
                AddCash(RaceRewards.TimeTrialWon);
                ranking?.Results();
            }
            int chapter = MenuChoices.Current.RacingChapter;
            LevelProgress.Complete(ProgressKeys.ChapterLevels(chapter), levelno);
            if (levelno >= RaceLevels.LastLevel) ProgressStore.SetString(ProgressKeys.Chapter(chapter + 1), ProgressKeys.Unlocked);
            SaveBestTime();
        });
        isComp = true;
        ShowResultBanners();
        AnalyticsService.LogEvent(AnalyticsEvents.CompletedLevelRacingMode);
    }

    public void LevelFail()
    {
        if (isComp || isFail) return;
        FailPanal?.SetActive(true);
        // The reward and a lost race's best time are saved together.
        ProgressStore.Batch(() =>
        {
            if (IsRace)
            {
                SetText(FTotal1, RaceRewards.Total(RaceRewards.RaceLost));
                AddCash(RaceRewards.RaceLost);
                SettingOfPlayerRanking();
                ranking?.ApplySortingAlgorithm();
                ranking?.Results1();
            }
            else
            {
                var (launch, drift) = RaceRewards.TimeTrialLostTally;
                SetText(FLounch, RaceRewards.Figure(launch));
                SetText(FDrift, RaceRewards.Figure(drift));
                SetText(FTotal, RaceRewards.Total(RaceRewards.TimeTrialLost));
                AddCash(RaceRewards.TimeTrialLost);
                ranking?.Results();
            }
            SaveBestTime();
        });
        isFail = true;
        ShowResultBanners();
        AnalyticsService.LogEvent(AnalyticsEvents.FailedLevelRacingMode);
    }

    /// <summary>Copies every racer's live position and name into the ranking table: the player first, then the computer cars.</summary>
    public void SettingOfPlayerRanking()
    {
        if (ranking == null) return;
        var player = checkpoints?.NNN ?? ActiveCar?.Get<PlayerPositionCounter>();
        if (player != null) SetRow(ranking, 0, player);
        for (int i = 0; i < AiCars_1.Count; i++) SetRow(ranking, i + 1, AiCars_1[i]);
    }

    static void SetRow(CompletePointRanking ranking, int row, PlayerPositionCounter counter)
    {
        if (row >= ranking.pos.Count || row >= ranking.playerName.Count) return;
        ranking.pos[row].Text = counter.carPosition.ToString(CultureInfo.InvariantCulture);
        ranking.playerName[row].Text = counter.myName;
    }

    void ShowResultBanners()
    {
        ads?.HideAllBanners();
        ads?.ShowAdaptiveBannerTop();
        ads?.ShowRectangleBannerBottomLeft();
    }
}
