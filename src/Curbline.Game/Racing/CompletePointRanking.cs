using System.Globalization;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.UI;
using Curbline.Game.Core;

namespace Curbline.Game.Racing;

/// <summary>
/// The ranking table of the result panels: rows filled with each racer's live position and name, sorted, equal
/// positions spread out, and the player's row (the one named <see cref="PlayerName"/>) coloured.
/// Row i of every label list belongs to the same table row; there are at least as many rows as the biggest race has racers.
/// </summary>
public sealed class CompletePointRanking : Behaviour, IWorldService
{
    public static readonly Color PlayerRowColour = Color.FromHex("#EB5757");

    /// <summary>The ranking of the current race scene.</summary>
    public static CompletePointRanking? Instance => CurrentWorld.Instance<CompletePointRanking>();

    public List<SortAlgo> PlayerPosNumbers = [];
    public List<SceneObject> Ranks = [];
    public List<UIText> pos = [];
    public List<UIText> playerName = [];
    public List<UIText> temp1 = [];
    public List<UIText> temp2 = [];
    public List<UIText> temp3 = [];
    public List<int> posInt = [];
    /// <summary>The time-trial result rows.</summary>
    public SceneObject? resu;
    /// <summary>The lost-race result rows.</summary>
    public SceneObject? resu1;

    /// <summary>Lays the result panels out for the rows shown; called whenever rows appear.</summary>
    public Action? fitPanels;

    /// <summary>The player's name in the table: the stored one, or "You" while none is stored.</summary>
    public static string PlayerName => ProgressStore.GetString(ProgressKeys.Name) is { Length: > 0 } name ? name : "You";

    RacingModeGameManager? race;

    protected override void OnCreated() => race = World.Services.Find<RacingModeGameManager>();

    public void Results()
    {
        resu?.SetActive(true);
        fitPanels?.Invoke();
    }

    public void Results1()
    {
        resu1?.SetActive(true);
        fitPanels?.Invoke();
    }

    public void ApplySortingAlgorithm()
    {
        posInt = [.. new int[pos.Count]];
        int racers = RacersOf(race?.levelno ?? -1);
        for (int i = 0; i < racers; i++)
        {
            if (string.IsNullOrEmpty(pos[i].Text)) continue;
            // Our own labels hold whole numbers; anything else reads as 0 rather than stopping the result.
            int.TryParse(pos[i].Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed);
            posInt[i] = parsed;
            PlayerPosNumbers.Add(new SortAlgo(parsed, playerName[i].Text));
        }
        PlayerPosNumbers.Sort();
        for (int i = 0; i < racers && i < PlayerPosNumbers.Count; i++)
        {
            var entry = PlayerPosNumbers[i];
            // Racers level on waypoints share a place during the race; in the table each takes the next one. Raising
            // only an entry equal to the one before would leave a three-way tie as 1, 2, 1.
            if (i > 0 && entry.posNumber <= PlayerPosNumbers[i - 1].posNumber) entry.posNumber = PlayerPosNumbers[i - 1].posNumber + 1;
            pos[i].Text = entry.posNumber.ToString(CultureInfo.InvariantCulture);
            playerName[i].Text = entry.posName;
            if (i < Ranks.Count) Ranks[i].SetActive(true);
        }
        fitPanels?.Invoke();
        string player = PlayerName;
        for (int i = 0; i < pos.Count; i++)
        {
            if (playerName[i].Text != player) continue;
            foreach (var column in (List<UIText>[])[pos, playerName, temp1, temp2, temp3])
                if (i < column.Count) column[i].Color = PlayerRowColour;
        }
    }

    /// <summary>The level's racers; on a level without a race every row of the table counts.</summary>
    int RacersOf(int level) => Math.Min(RaceLevels.IsRace(level) ? RaceLevels.Racers(level) : pos.Count, pos.Count);
}
