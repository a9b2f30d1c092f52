using Xunit.Abstractions;

namespace Curbline.Desktop.Tests;

/// <summary>What real clicks and keys from the window system do, sent to the running game as a player sends them.</summary>
public class PlayedInputTests(ITestOutputHelper output)
{
    // The settings' frame-rate button, in a 1280x720 window: each press moves the cap on one step, 60 to 120, 0, 30.
    const string FrameRateX = "1089", FrameRateY = "148";

    [PlayedFact]
    public void Quick_clicks_on_one_spot_each_press_the_button_once()
    {
        string work = Directory.CreateTempSubdirectory("curbline-clicks-").FullName;
        try
        {
            string data = Path.Combine(work, "data");
            using var session = PlayedSession.Start("--state", "settings", "--mute", "--no-ads", "--data-dir", data);
            string settings = Path.Combine(data, "settings.json");
            string Cap() => File.Exists(settings) ? File.ReadAllText(settings) : "";

            // A zero-length click: pressed and let go at once, between two frames.
            session.Do("mousemove", FrameRateX, FrameRateY, "click", "1");
            Assert.True(session.Until(() => Cap().Contains("\"frameRateCap\": 120")), Cap());
            // Two more on the same spot without moving, one straight after the other.
            session.Do("click", "--repeat", "2", "--delay", "1", "1");
            Assert.True(session.Until(() => Cap().Contains("\"frameRateCap\": 30")), Cap());
            output.WriteLine(Cap());
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}

/// <summary>A test played with real window-system events: reported as skipped where no virtual screen or xdotool is there.</summary>
public sealed class PlayedFactAttribute : FactAttribute
{
    public PlayedFactAttribute()
    {
        if (PlayedSession.Unavailable is { } why) Skip = why;
    }
}
