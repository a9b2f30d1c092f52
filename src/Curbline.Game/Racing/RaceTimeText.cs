using System.Globalization;

namespace Curbline.Game.Racing;

/// <summary>How the result panels write a finish time, a best time and a gap.</summary>
public static class RaceTimeText
{
    public const string NoTime = "--:--.-";

    /// <summary>83.46 reads "1:23.4"; a time never set reads <see cref="NoTime"/>.</summary>
    public static string Clock(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0) return NoTime;
        // Tenths are cut, not rounded, so a time never reads better than it was.
        int tenths = (int)Math.Floor(seconds * 10);
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
    }

    public static string Gap(RaceGap? gap) => gap is { } g
        ? string.Create(CultureInfo.InvariantCulture, $"{g.Seconds:0.0} s {(g.PlayerAhead ? "ahead of" : "behind")} {g.Rival}")
        : "";

    /// <summary>A time trial's line beside the best: a new best, or how far off it the drive was.</summary>
    public static string AgainstBest(double seconds, double previousBest) =>
        double.IsNaN(previousBest) || seconds < previousBest
            ? "New best time!"
            : string.Create(CultureInfo.InvariantCulture, $"{seconds - previousBest:0.0} s off your best");
}
