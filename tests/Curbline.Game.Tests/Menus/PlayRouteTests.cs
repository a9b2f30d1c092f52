using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Menus;

namespace Curbline.Game.Tests.Menus;

/// <summary>Play, then the garage view's "Drive this one", lead on to the mode screen, pressed as a player presses them.</summary>
public sealed class PlayRouteTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>The finger down on the middle of <paramref name="path"/> under the main screen and up again a frame later.</summary>
    void Tap(string path)
    {
        var centre = w.Menu.mainPanel!.Object.Find(path)!.Require<UIRect>().ScreenRect.Centre;
        w.World.Input.SetPointer(centre, down: true);
        w.World.Step(MenuWorld.Frame);
        w.World.Input.SetPointer(centre, down: false);
        w.World.Step(MenuWorld.Frame);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Tap")]
    public void Play_and_drive_this_one_open_the_mode_screen(string how)
    {
        w.Launch().ToFirstScreen();
        // Enter while the buttons are still coming in presses nothing, and is not kept for later.
        w.Press(Key.Enter);
        w.Until(() => w.Focused == "Play", "the main screen");
        Assert.False(w.Menu.mainPanel!.Object.Find("Garage Bar")!.ActiveSelf);

        if (how == "Enter") w.Press(Key.Enter);
        else Tap("Page/Stand/Choices/Play");
        w.Until(() => w.FocusOwner == "Garage Bar" && w.Focused == "Confirm", "the garage view");
        var manager = MainMenuManager.instance!;
        Assert.True(manager.isVehicleSelectionOpen);

        if (how == "Enter") w.Press(Key.Enter);
        else Tap("Garage Bar/Confirm");
        w.Until(() => w.FocusOwner == "Modes" && w.Focused == "Driving school", "the mode screen");
        Assert.False(w.Menu.mainPanel.Object.ActiveSelf);
        Assert.False(manager.isVehicleSelectionOpen);
    }
}
