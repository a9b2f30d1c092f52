/*
 * Sends key presses through the world's input and checks what the race does with them. One test
 * goes from Enter through the countdown to braking and pausing; the other ends a trial directly
 * and tries Esc and Enter on the result panel. Input is seen when the world steps, so each key
 * change is followed by a step or a run.
 */
using Curbline.Engine.Input;
using Curbline.Game.Core;
using Curbline.Game.Racing;
using Curbline.Packages.Vehicles;
using Curbline.Testing.Racing;

namespace Curbline.Game.Tests.Racing;

/// <summary>A race by keys alone: Enter starts, the throttle is held from GO while the brake still brakes, Esc pauses and resumes, and the result panel answers Enter.</summary>
public sealed class RaceKeyTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for another, so a second tap of the same key
    /// counts as a new press.
    /// </summary>
    static void Tap(RacePlaythrough play, Key key)
    {
        play.World.Input.SetKey(key, true);
        play.World.Step(RacePlaythrough.Frame);
        play.World.Input.SetKey(key, false);
        play.World.Step(RacePlaythrough.Frame);
    }

    [Fact]
    public void Enter_starts_the_countdown_esc_pauses_and_resumes_and_the_brake_still_brakes_under_the_forced_throttle()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 3);
        var race = play.Race;
        Tap(play, Key.Enter);
        Assert.True(race.CountdownStarted);
        Assert.True(play.Until(() => !play.Car.NeutralHold, 6));
        play.RunFor(3);
        Assert.True(play.Car.CurrentSpeed > 40f, "the held throttle should pull away on its own");

        play.World.Input.SetKey(Key.S, true);
        float before = play.Car.CurrentSpeed;
        // No throttle key is touched here, so the loss of speed has to come from the brake
        // overriding the held throttle.
        play.RunFor(0.6);
        Assert.True(play.Car.CurrentSpeed < before - 10f, "the brake key should slow the car");
        play.World.Input.SetKey(Key.S, false);

        Tap(play, Key.Escape);
        Assert.True(race.PausePanal!.ActiveSelf);
        Assert.Equal(0f, play.World.Time.Scale);
        Tap(play, Key.Escape);
        Assert.False(race.PausePanal.ActiveSelf);
        Assert.Equal(1f, play.World.Time.Scale);
    }

    [Fact]
    public void On_the_result_panel_esc_does_nothing_and_enter_goes_on_to_the_racing_menu()
    {
        using var play = new RacePlaythrough();
        play.Open(0, 4);
        play.PressStart();
        // Starts the ending routine for a won trial directly, so the level need not be driven.
        play.Race.StartRoutine(play.Race.Finish1());
        Assert.True(play.Until(() => play.Finished, 10));
        Tap(play, Key.Escape);
        Assert.False(play.Race.PausePanal!.ActiveSelf);
        // A time scale still at 1 shows that Esc did not pause the game behind the hidden panel.
        Assert.Equal(1f, play.World.Time.Scale);
        Tap(play, Key.Enter);
        Assert.True(Curbline.Game.Menus.MainMenu.isNextRacingMode);
        Assert.True(play.Until(() => play.World.Scenes.ActiveName == SceneNames.MainMenu, 5));
    }
}
