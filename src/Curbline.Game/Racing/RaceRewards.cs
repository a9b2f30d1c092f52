using System.Globalization;

namespace Curbline.Game.Racing;

/// <summary>The coins each way a race level can end pays, and the tally figures the result panels show for them.</summary>
public static class RaceRewards
{
    public const int RaceWon = 750;
    public const int TimeTrialWon = 650;
    public const int RaceLost = 150;
    public const int TimeTrialLost = 150;

    /// <summary>The race-win tally: launch, drift, oncoming and airtime, summing to <see cref="RaceWon"/>.</summary>
    public static readonly (int Launch, int Drift, int OnComing, int Airtime) RaceWonTally = (250, 150, 100, 250);
    public static readonly (int Launch, int Drift) TimeTrialWonTally = (350, 300);
    public static readonly (int Launch, int Drift) TimeTrialLostTally = (100, 50);

    public static string Figure(int coins) => coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>A total reads "$" and the amount, such as $750.</summary>
    public static string Total(int coins) => "$" + Figure(coins);
}
