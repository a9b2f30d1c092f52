using Curbline.Engine.Core;

namespace Curbline.Packages.Analytics;

/// <summary>
/// Records named player actions in the current game's <see cref="AnalyticsFile"/>. Until one is bound (tests,
/// tools) events go nowhere, so code that logs never has to ask whether analytics is set up.
/// </summary>
public static class AnalyticsService
{
    /// <summary>Sends the current game's later events to <paramref name="file"/>; null stops recording.</summary>
    internal static void Bind(AnalyticsFile? file)
    {
        if (file != null) CurrentWorld.Services.Set(file);
        else World.Current?.Services.Clear<AnalyticsFile>();
    }

    public static void LogEvent(string name) => CurrentWorld.Instance<AnalyticsFile>()?.Append(name);
}
