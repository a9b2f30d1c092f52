using Curbline.Game.Core;
using Curbline.Game.Core.Settings;
using Curbline.Testing;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Driving;

/// <summary>Levels and races pause when the player leaves the window, unless the settings say not to.</summary>
public class PauseWhenAwayTests
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_level_pauses_when_the_window_loses_focus(bool setting, float timeScale)
    {
        using var play = new LevelPlaythrough();
        PlayerSettings.Current.PauseWhenAway = setting;
        play.Open(ModeNumbers.Parking, 0);
        play.PressStart();
        Assert.Equal(1f, play.World.Time.Scale);

        play.World.Input.SetWindowFocused(false);
        play.RunFor(0.2);
        Assert.Equal(timeScale, play.World.Time.Scale);
        // Coming back leaves the pause for the player to end.
        play.World.Input.SetWindowFocused(true);
        play.RunFor(0.2);
        Assert.Equal(timeScale, play.World.Time.Scale);
    }

    [Fact]
    public void A_race_pauses_when_the_window_loses_focus()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 0);
        play.PressStart();
        play.World.Input.SetWindowFocused(false);
        play.World.RunFor(0.2, RacePlaythrough.Frame);
        Assert.Equal(0f, play.World.Time.Scale);
        Assert.True(play.Race.PausePanal!.ActiveSelf);
    }
}
