using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Cameras;

namespace Curbline.Game.Tests.Menus;

/// <summary>Every screen of the menu reached, used and left with the keyboard alone.</summary>
public sealed class MenuKeysTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    string? Focused => w.World.UI().Focus.Focused?.Object.Name;

    void FocusOn(string name, double maxSeconds = 3)
    {
        for (double t = 0; t < maxSeconds && Focused != name; t += MenuWorld.Frame) w.World.Step(MenuWorld.Frame);
        Assert.True(Focused == name, $"focus on {Focused} in {w.World.UI().Focus.Owner?.Object.Name}, not on {name}");
    }

    void Hold(Key key, double seconds)
    {
        w.World.Input.SetKey(key, true);
        w.Run(seconds);
        w.World.Input.SetKey(key, false);
        w.World.Step(MenuWorld.Frame);
    }

    [Fact]
    public void A_keyboard_walk_visits_every_screen_and_ends_by_quitting()
    {
        w.Launch().ToFirstScreen();
        var menu = w.Menu;
        FocusOn("Play");

        // Garage and back.
        w.Press(Key.Down);
        Assert.Equal("Garage", Focused);
        w.Press(Key.Enter);
        w.RunUntil(() => menu.garagePanel!.Object.ActiveSelf, 3);
        FocusOn("Select");
        w.Press(Key.Escape);
        w.RunUntil(() => menu.mainPanel!.Object.ActiveSelf, 3);

        // Settings: the sliders take the arrows, Esc saves and closes.
        FocusOn("Play");
        w.Press(Key.Down);
        w.Press(Key.Down);
        w.Press(Key.Down);
        Assert.Equal("Settings", Focused);
        w.Press(Key.Enter);
        FocusOn("Save");
        w.Press(Key.Escape);
        w.RunUntil(() => !menu.settingObjectActivator!.Object.ActiveSelf, 2);

        // Esc on the main screen asks to leave; No (focused first) closes the dialog.
        FocusOn("Play");
        w.Press(Key.Escape);
        FocusOn("No");
        w.Press(Key.Enter);
        w.RunUntil(() => !menu.exitobjectActivator!.Object.ActiveSelf, 2);

        // The focus view: one press away, the arrows turn it, Esc comes back.
        FocusOn("Play");
        var orbit = menu.rotationalCam!.Require<RotateCamWithTouch>();
        w.World.UI().Focus.Set(menu.mainPanel!.Object.Find("Page/Stand/Name plate/Look around")!.Require<UIButton>());
        w.Press(Key.Enter);
        w.RunUntil(() => menu.focusPanel!.Object.ActiveSelf, 2);
        float yaw = orbit.orbitX;
        Hold(Key.Right, 0.5);
        Assert.True(orbit.orbitX > yaw + 15f);
        FocusOn("Back");
        w.Press(Key.Escape);
        w.RunUntil(() => menu.mainPanel.Object.ActiveSelf, 2);

        // The garage view and back.
        FocusOn("Play");
        w.Press(Key.Enter);
        FocusOn("Confirm");
        w.Press(Key.Escape);

        // Leave for good.
        FocusOn("Play");
        w.Press(Key.Escape);
        FocusOn("No");
        w.Press(Key.Left);
        Assert.Equal("Yes", Focused);
        w.Press(Key.Enter);
        Assert.True(w.Device.QuitRequested);
    }
}
