using Curbline.Engine.UI;
using Curbline.Game.Core;

namespace Curbline.Game.Racing;

// What the result panels tell beside the tally: the finish time, the nearest rival and the best time on the level.
public sealed partial class RacingModeGameManager
{
    /// <summary>Scaled time at GO; NaN before it.</summary>
    public double GoAt = double.NaN;
    /// <summary>The labels of each result panel for the finish time, the gap and the best time.</summary>
    public List<UIText> FinishTimeTexts = [], GapTexts = [], BestTimeTexts = [];

    /// <summary>Seconds from GO to the player's finish; NaN if the player never crossed the line.</summary>
    public double FinishSeconds { get; private set; } = double.NaN;
    /// <summary>The nearest rival as the player crossed the line, on a race.</summary>
    public RaceGap? FinishGap { get; private set; }

    /// <summary>The player has just crossed the finish line: when, and how far from the nearest rival.</summary>
    void RecordFinish()
    {
        if (!double.IsNaN(FinishSeconds) || double.IsNaN(GoAt)) return;
        FinishSeconds = Time.Now - GoAt;
        if (IsRace && checkpoints?.NNN is { } player) FinishGap = RaceGap.Nearest(player, AiCars_1, Time.Now);
    }

    /// <summary>Keeps a new best time and writes the story's labels; called inside the result's batch of writes.</summary>
    void SaveBestTime()
    {
        string key = ProgressKeys.BestRaceTime(MenuChoices.Current.RacingChapter, levelno);
        double previous = ProgressStore.HasKey(key) ? ProgressStore.GetFloat(key) : double.NaN;
        bool better = !double.IsNaN(FinishSeconds) && (double.IsNaN(previous) || FinishSeconds < previous);
        if (better) ProgressStore.SetFloat(key, (float)FinishSeconds);
        double best = better ? FinishSeconds : previous;
        string gap = IsRace ? RaceTimeText.Gap(FinishGap)
            : double.IsNaN(FinishSeconds) ? "" : RaceTimeText.AgainstBest(FinishSeconds, previous);
        foreach (var label in FinishTimeTexts) label.Text = RaceTimeText.Clock(FinishSeconds);
        foreach (var label in GapTexts) label.Text = gap;
        foreach (var label in BestTimeTexts) label.Text = RaceTimeText.Clock(best);
    }
}
