/*
 * Walks the menu from launch to a running level with simulated presses only, reading the focused
 * control's name to know which screen is up. Both tests follow the same chain: main screen, garage
 * view, mode screen, then a level grid or the scene itself. Before a press on a new screen, a wait
 * sees the expected focus there, since a press made while buttons are still coming in is lost. The
 * level and mode reached are read from static fields of ModeSelection.
 */
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Menus;

namespace Curbline.Game.Tests.Menus;

/// <summary>Every mode's first level reached from the main screen with the keyboard alone.</summary>
public sealed class ModeKeysTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// In moves, R is a step right and any other letter a step down, starting from Driving school.
    /// So "D" lands on Racing, "DR" on Free drive and "DRR" on Traffic jam. A null scene marks the
    /// racing card, which opens a menu instead of a level, and a mode of -1 means that the mode is
    /// not checked.
    /// </summary>
    [Theory]
    [InlineData("Driving school", "", SceneNames.GamePlay, ModeNumbers.DrivingSchool)]
    [InlineData("Parking", "R", SceneNames.GamePlayParking, ModeNumbers.Parking)]
    [InlineData("Steering", "RR", SceneNames.GamePlayParking, ModeNumbers.Steering)]
    [InlineData("Free drive", "DR", SceneNames.GamePlay, ModeNumbers.FreeDrive)]
    [InlineData("Traffic jam", "DRR", SceneNames.ParkingJam, -1)]
    [InlineData("Racing", "D", null, -1)]
    public void From_the_main_screen_each_mode_opens_its_first_level_by_keys(string card, string moves, string? scene, int mode)
    {
        // The four unlocks are stored up front because a locked card would offer a video instead
        // of opening its mode.
        w.Launch([(ProgressKeys.ModeUnlock(0), 1), (ProgressKeys.ModeUnlock(1), 1), (ProgressKeys.ModeUnlock(2), 1), (ProgressKeys.ModeUnlock(3), 1)])
            .ToFirstScreen();
        w.Until(() => w.Focused == "Play", "the main screen");
        w.Press(Key.Enter);
        w.Until(() => w.Focused == "Confirm", "the garage view");
        w.Press(Key.Enter);
        w.Until(() => w.Focused == "Driving school", "the mode screen");
        foreach (var move in moves) w.Press(move == 'R' ? Key.Right : Key.Down);
        Assert.Equal(card, w.Focused);
        w.Press(Key.Enter);

        if (scene == null)
        {
            // The racing menu opens on its chapters; Esc comes back to the modes, on the racing card.
            w.Until(() => w.Menu.racingMenu!.Object.ActiveSelf && w.Focused != null, "the racing menu");
            // The racing menu is no screen of the menu's own, so it lets the card's waiting cue go itself.
            Assert.False(w.Menu.transitionCue!.IsHeld);
            w.Press(Key.Escape);
            w.Until(() => w.FocusOwner == "Modes" && w.Focused == "Racing", "the mode screen again");
            return;
        }
        // Only these three modes have a level grid in between; Free drive and Traffic jam go from
        // the card straight to their scene.
        if (card is "Driving school" or "Parking" or "Steering")
        {
            w.Until(() => w.FocusOwner is "School Levels" or "Parking Levels" && w.Focused == "Play", "the level grid");
            w.Press(Key.Enter);
        }
        w.RunUntilActive(scene);
        Assert.Equal(0, ModeSelection.levelNum);
        if (mode >= 0) Assert.Equal(mode, ModeSelection.selectedMode);
    }

    /// <summary>
    /// One frame down and one frame up, so that the next call for the same button starts from a
    /// released state.
    /// </summary>
    void Pad(GamepadButton button)
    {
        w.World.Input.SetButton(button, true);
        w.World.Step(MenuWorld.Frame);
        w.World.Input.SetButton(button, false);
        w.World.Step(MenuWorld.Frame);
    }

    [Fact]
    public void A_gamepad_alone_reaches_the_first_parking_level_and_b_backs_out_of_a_grid()
    {
        w.Launch().ToFirstScreen();
        w.Until(() => w.Focused == "Play", "the main screen");
        Pad(GamepadButton.A);
        w.Until(() => w.Focused == "Confirm", "the garage view");
        Pad(GamepadButton.A);
        w.Until(() => w.Focused == "Driving school", "the mode screen");
        Pad(GamepadButton.DPadRight);
        Pad(GamepadButton.A);
        w.Until(() => w.FocusOwner == "Parking Levels" && w.Focused == "Play", "the parking grid");
        Pad(GamepadButton.B);
        // Back on the modes, the focus waits on the card used.
        w.Until(() => w.FocusOwner == "Modes" && w.Focused == "Parking", "the mode screen again", 8);
        Pad(GamepadButton.A);
        w.Until(() => w.FocusOwner == "Parking Levels" && w.Focused == "Play", "the parking grid again", 8);
        Pad(GamepadButton.A);
        w.RunUntilActive(SceneNames.GamePlayParking);
        Assert.Equal((ModeNumbers.Parking, 0), (ModeSelection.selectedMode, ModeSelection.levelNum));
    }
}
