using System.Globalization;

namespace Curbline.Game.Racing;

/// <summary>The time-limit display: minutes and seconds, each as at least two digits with a space before the last.</summary>
public static class RaceClock
{
    public const string TimeUp = "0 0 : 0 0";
    /// <summary>Below this many seconds left the clock turns red.</summary>
    public const float WarningSeconds = 10f;

    /// <summary>7 reads "0 7", 42 "4 2", 125 "12 5".</summary>
    public static string Digits(int value) => value.ToString("0 0", CultureInfo.InvariantCulture);

    public static string Text(int minutes, int seconds) => Digits(minutes) + " : " + Digits(seconds);

    public static int Minutes(float secondsLeft) => (int)MathF.Floor(secondsLeft / 60f);

    /// <summary>The seconds within the minute; the remainder keeps the sign of the time left.</summary>
    public static int Seconds(float secondsLeft) => (int)MathF.Floor(secondsLeft % 60f);
}
