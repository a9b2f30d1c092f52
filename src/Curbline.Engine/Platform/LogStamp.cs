using System.Globalization;

namespace Curbline.Engine.Platform;

/// <summary>The time of day a kept log line starts with, to the millisecond, in the player's own time zone.</summary>
static class LogStamp
{
    public static string Stamped(DateTime moment, string line) =>
        $"{moment.ToLocalTime().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}";
}
