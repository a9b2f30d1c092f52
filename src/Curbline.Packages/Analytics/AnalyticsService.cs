namespace Curbline.Packages.Analytics;

/// <summary>
/// Records named player actions. Until a recorder is bound (tests, tools) events go nowhere, so code that
/// logs never has to ask whether analytics is set up.
/// </summary>
public static class AnalyticsService
{
    static AnalyticsFile? recorder;

    /// <summary>Sends every later event to <paramref name="file"/>; null stops recording.</summary>
    public static void Bind(AnalyticsFile? file) => recorder = file;

    public static void LogEvent(string name) => recorder?.Append(name);
}
