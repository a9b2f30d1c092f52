using System.Globalization;
using Curbline.Game.Core;
using Curbline.Packages.Analytics;

namespace Curbline.Game.Racing;

// The result: panel, reward, chapter progress and ranking; the first of completion or failure wins.
public sealed partial class RacingModeGameManager
{
    /// <summary>
    /// Stores a win the moment it is certain, before its result is shown: the reward, the chapter's counter and the
    /// next chapter land in one save, so a kill during the finish scene keeps all of the win or none of it. A time
    /// trial's ghost is written just before, so the save is the point where the win counts.
    /// </summary>
    void StoreWin()
    {
        if (winStored) return;
        winStored = true;
        int chapter = MenuChoices.Current.RacingChapter;
        ProgressStore.Batch(() =>
        {
            Coins.Earn(IsRace ? RaceRewards.RaceWon : RaceRewards.TimeTrialWon);
            LevelProgress.Complete(ProgressKeys.ChapterLevels(chapter), levelno);
            if (levelno >= RaceLevels.LastLevel) ProgressStore.SetString(ProgressKeys.Chapter(chapter + 1), ProgressKeys.Unlocked);
            SaveBestTime();
        });
    }

    public void LevelComplete()
    {
        if (isComp || isFail) return;
        StoreWin();
        CompletePanal?.SetActive(true);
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
            ranking?.Results();
        }
        isComp = true;
        ShowResultBanners();
        AnalyticsService.LogEvent(AnalyticsEvents.CompletedLevelRacingMode);
    }

    public void LevelFail()
    {
        if (isComp || isFail || winStored) return;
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
        // A row needs both labels, so racers beyond the shorter list are left out: with six rows,
        // the computer car at index 5 maps to row 6 and is skipped.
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
