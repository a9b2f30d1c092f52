/*
 * Drives the showroom camera of the menu and checks when it changes between the main screen and
 * the orbit view. Each test launches the headless game through MenuWorld, feeds it pointer or
 * stick input, steps simulated time and then asks one of two predicates which view is up. The
 * waits sit on either side of a delay, so a changed switch or return time fails here.
 */
using System.Numerics;
using Curbline.Engine.Input;
using Curbline.Game.Cameras;
using Curbline.Packages.VirtualCameras;

namespace Curbline.Game.Tests.Menus;

public sealed class FocusViewTests : IDisposable
{
    readonly MenuWorld w = new();


    public void Dispose() => w.Dispose();

    /// <summary>
    /// Both predicates name the same five objects but are not opposites: a half-finished switch
    /// satisfies neither, so a passing check proves that panels, cameras and coin bar changed
    /// together.
    /// </summary>
    bool InFocusView => w.Menu.focusPanel!.Object.ActiveSelf && w.Menu.rotationalCam!.ActiveSelf && !w.Menu.menuCam!.Object.ActiveSelf
        && !w.Menu.mainPanel!.Object.ActiveSelf && !w.Menu.coinBar!.ActiveSelf;

    bool InRestingView => !w.Menu.focusPanel!.Object.ActiveSelf && !w.Menu.rotationalCam!.ActiveSelf && w.Menu.menuCam!.Object.ActiveSelf
        && w.Menu.mainPanel!.Object.ActiveSelf && w.Menu.coinBar!.ActiveSelf;

    [Fact]
    public void A_drag_turns_the_orbit_switches_to_the_focus_view_and_comes_back_two_seconds_after_release()
    {
        w.Launch().ToFirstScreen();
        var orbit = w.Menu.rotationalCam!.Require<RotateCamWithTouch>();
        float yaw = orbit.orbitX;
        w.DragShowroom(new Vector2(400, 0), release: false);
        Assert.True(orbit.orbitX > yaw + 15f);
        w.Run(0.3);
        Assert.True(InFocusView);
        // The real camera blends over to the orbit camera.
        Assert.Same(w.Menu.rotationalCam.Require<VirtualCamera>(), w.World.FindBehaviour<CameraBrain>()!.Live);

        w.Release();
        // At 2.2 s after the release the focus view still stands and at 2.5 s it is gone, so the
        // return has to land in that window.
        w.Run(2.2);
        Assert.True(InFocusView);
        w.Run(0.3);
        Assert.True(InRestingView);
    }

    [Fact]
    public void The_right_stick_drags_the_showroom_like_a_finger()
    {
        w.Launch().ToFirstScreen();
        var orbit = w.Menu.rotationalCam!.Require<RotateCamWithTouch>();
        w.World.Input.SetGamepadConnected(true);
        w.World.Input.SetAxis(GamepadAxis.RightStickX, 1f);
        w.Run(0.5);
        Assert.True(InFocusView);
        // Half a second of full stick turns the view past where the orbit camera starts (swung 100 degrees round).
        Assert.True(orbit.orbitX > -2 * orbit.orbitXSpeed + 15f);
        w.World.Input.SetAxis(GamepadAxis.RightStickX, 0f);
        w.Run(2.5);
        Assert.True(InRestingView);
    }

    [Fact]
    public void A_drag_shorter_than_the_switch_never_reaches_the_focus_view()
    {
        w.Launch().ToFirstScreen();
        w.DragShowroom(new Vector2(200, 0));
        w.Run(0.5);
        Assert.True(InRestingView);
        // The release arms the return even though the view never changed; by 2.5 s it has run out
        // and left the resting view as it was.
        Assert.True(w.Menu.cameradrag!.IsReturnPending);
        w.Run(2.0);
        Assert.False(w.Menu.cameradrag.IsReturnPending);
        Assert.True(InRestingView);
    }

    [Fact]
    public void A_new_drag_before_the_return_keeps_the_focus_view_and_the_back_button_returns_at_once()
    {
        w.Launch().ToFirstScreen();
        w.DragShowroom(new Vector2(400, 0), release: false);
        w.Run(0.3);
        w.Release();
        w.Run(1.0);
        // Earlier drags may have logged the same line, so the count is taken first and the second
        // drag must add exactly one.
        int wipes = w.Log.Lines.Count(l => l == "OnBeginDrag");
        w.DragShowroom(new Vector2(-300, 0));
        w.Run(0.3);
        Assert.True(InFocusView);
        Assert.Equal(wipes + 1, w.Log.Lines.Count(l => l == "OnBeginDrag"));
        Assert.False(w.Menu.trans1!.IsPlaying);

        // The focus overlay's back button: a short exit, then the resting view 0.35 s later; the 2 s return is dropped.
        w.Run(1.2);
        // About 1.5 s have passed since the second release (0.3 + 1.2), so the timed return is
        // still pending when this call drops it.
        w.Menu.focusPanel!.FocusToMain();
        w.Run(0.3 + 0.3);
        Assert.True(InFocusView);
        w.Run(0.1);
        Assert.True(InRestingView);
        Assert.False(w.Menu.cameradrag!.IsReturnPending);
    }
}
