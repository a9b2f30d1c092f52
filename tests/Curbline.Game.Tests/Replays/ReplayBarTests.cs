/*
 * Plays the first parking level to its end, opens the recorded run from the result panel and then
 * works the replay bar as a player would. The constructor does all of that, and xUnit builds a new
 * instance for each test case, so a case starts with its own replay already driving. The theories
 * send one request by key, gamepad or pointer and expect the same outcome from the director, the
 * time scale or the replay session. Input is set on the world and takes effect only as frames are
 * stepped.
 */
using Curbline.Engine.Input;
using Curbline.Engine.UI;
using Curbline.Game.Core;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;
using Curbline.Game.Replays;
using Curbline.Game.Scenes.Parking;
using Curbline.Testing;
using Curbline.Testing.Driving;

namespace Curbline.Game.Tests.Replays;

/// <summary>The replay bar of the first parking level's run, worked by keys, the gamepad and the pointer.</summary>
public sealed class ReplayBarTests : IDisposable
{
    const float Frame = LevelPlaythrough.Frame;
    readonly LevelPlaythrough play = new();

    /// <summary>
    /// A creeping driver aimed at the bay finishes the level; the result panel then needs
    /// LevelCompDelay to appear, with a second to spare. Waiting for more than 20 played steps
    /// proves the replay is moving before a test touches it.
    /// </summary>
    public ReplayBarTests()
    {
        play.Open(ModeNumbers.Parking, 0);
        play.PressStart();
        var spot = ParkingLevels.All[0].Spot;
        Assert.True(play.Drive(new ScriptedDriver { Input = ScriptedDriver.Creep, Aim = spot.Bay.Centre }, () => play.Manager.levelFinished, 60));
        Assert.True(play.Until(() => play.Manager.levelCompPanel is { ActiveSelf: true }, GameManager.LevelCompDelay + 1));
        play.Manager.levelCompPanel!.Find("Panel/Buttons/" + HudPanels.ReplayButton)!.Require<UIButton>().Click();
        Assert.True(play.Until(() => Director is { PlayedSteps: > 20 }, 20), "the replay should be driving");
    }

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Looked up afresh at each read, and null unless the director found is enabled, so a test can
    /// poll it across a jump back and see it gone after an exit.
    /// </summary>
    ReplayDirector? Director => play.World.FindBehaviour<ReplayDirector>() is { Enabled: true } d ? d : null;

    /// <summary>
    /// The key is held for one whole frame and released in the next, so a tap costs two frames of
    /// replay time.
    /// </summary>
    void Tap(Key key)
    {
        play.World.Input.SetKey(key, true);
        play.World.Step(Frame);
        play.World.Input.SetKey(key, false);
        play.World.Step(Frame);
    }

    void Tap(GamepadButton button)
    {
        play.World.Input.SetGamepadConnected(true);
        play.World.Input.SetButton(button, true);
        play.World.Step(Frame);
        play.World.Input.SetButton(button, false);
        play.World.Step(Frame);
    }

    /// <summary>
    /// Goes through the pointer instead of calling the button, so the control must really lie under
    /// the point. The local named centre holds the whole rectangle; its midpoint is worked out on
    /// the next line.
    /// </summary>
    void Click(string control)
    {
        var centre = play.World.FindActive("Replay Bar")!.Find("Controls/" + control)!.Require<UIRect>().ScreenRect;
        var at = centre.Min + centre.Size / 2;
        play.World.Input.SetPointer(at, down: true);
        play.World.Step(Frame);
        play.World.Input.SetPointer(at, down: false);
        play.World.Step(Frame);
    }

    /// <summary>
    /// Public because the public theory methods take it as a parameter.
    /// </summary>
    public enum Way { Key, Gamepad, Pointer }

    [Theory]
    [InlineData(Way.Key)]
    [InlineData(Way.Gamepad)]
    [InlineData(Way.Pointer)]
    public void Pause_stops_the_run_and_play_goes_on(Way way)
    {
        void Toggle()
        {
            switch (way)
            {
                case Way.Key: Tap(Key.Space); break;
                case Way.Gamepad: Tap(GamepadButton.Y); break;
                case Way.Pointer: Click("Play"); break;
            }
        }
        Toggle();
        Assert.True(Director!.Paused);
        // Read after the toggle, since the tap itself steps frames in which the replay may still
        // advance.
        int at = Director.PlayedSteps;
        play.RunFor(0.5);
        Assert.Equal(at, Director.PlayedSteps);
        Assert.Equal(0f, play.World.Time.Scale);
        Toggle();
        play.RunFor(0.5);
        Assert.True(Director.PlayedSteps > at, "play should drive the car on");
    }

    [Theory]
    [InlineData(Way.Key)]
    [InlineData(Way.Gamepad)]
    [InlineData(Way.Pointer)]
    public void Faster_and_slower_step_through_the_speeds_and_stop_at_their_ends(Way way)
    {
        // The pad reaches the speed buttons through the focus: Slower is next to Play, Faster one further.
        string? focusedOn = "Play";
        void Press(bool faster)
        {
            switch (way)
            {
                case Way.Key: Tap(faster ? Key.Digit2 : Key.Digit1); break;
                case Way.Gamepad:
                    string wanted = faster ? "Faster" : "Slower";
                    // One move is enough between Slower and Faster, and none when the wanted
                    // button already has the focus. From Play the first right lands on Slower;
                    // focusedOn still says Play on the next line, so a second right reaches
                    // Faster. The test presses faster first, so Play is only left that way.
                    if (focusedOn != wanted) Tap(faster ? GamepadButton.DPadRight : GamepadButton.DPadLeft);
                    if (focusedOn == "Play") Tap(GamepadButton.DPadRight);
                    focusedOn = play.World.UI().Focus.Focused?.Object.Name;
                    Assert.Equal(wanted, focusedOn);
                    Tap(GamepadButton.A);
                    break;
                case Way.Pointer: Click(faster ? "Faster" : "Slower"); break;
            }
        }
        // From one end to the other takes Count - 1 presses, so Count presses push at least once
        // against the end, where the index has to stay.
        for (int i = 0; i < ReplaySpeeds.All.Count; i++) Press(faster: true);
        Assert.Equal(ReplaySpeeds.All.Count - 1, Director!.SpeedIndex);
        Assert.Equal(ReplaySpeeds.All[^1], play.World.Time.Scale);
        for (int i = 0; i < ReplaySpeeds.All.Count; i++) Press(faster: false);
        Assert.Equal(0, Director.SpeedIndex);
        Assert.Equal(ReplaySpeeds.All[0], play.World.Time.Scale);
    }

    [Fact]
    public void The_arrows_walk_the_focus_along_the_bar_and_enter_presses_the_focused_control()
    {
        Assert.Equal("Play", play.World.UI().Focus.Focused?.Object.Name);
        Tap(Key.Right);
        Assert.Equal("Slower", play.World.UI().Focus.Focused?.Object.Name);
        Tap(Key.Enter);
        Assert.Equal(ReplaySpeeds.Normal - 1, Director!.SpeedIndex);
    }

    [Theory]
    [InlineData(Way.Key)]
    [InlineData(Way.Gamepad)]
    [InlineData(Way.Pointer)]
    public void The_camera_control_cycles_chase_trackside_and_top_down(Way way)
    {
        var seen = new List<ReplayView>();
        for (int i = 0; i < 3; i++)
        {
            switch (way)
            {
                case Way.Key: Tap(Key.C); break;
                case Way.Gamepad:
                    // The pad reaches the camera through the focus: over from Play, then A.
                    if (i == 0) for (int step = 0; step < 3; step++) Tap(GamepadButton.DPadRight);
                    // The focus stays on the camera button after a press, so later rounds need
                    // only A.
                    Tap(GamepadButton.A);
                    break;
                case Way.Pointer: Click("Camera"); break;
            }
            seen.Add(Director!.cameras!.View);
        }
        // Chase comes last because it is the view the replay starts in: three presses go once
        // round the cycle.
        Assert.Equal([ReplayView.Trackside, ReplayView.TopDown, ReplayView.Chase], seen);
    }

    [Theory]
    [InlineData(Way.Key)]
    [InlineData(Way.Gamepad)]
    [InlineData(Way.Pointer)]
    public void A_jump_back_runs_the_level_on_to_five_seconds_before_or_to_the_start(Way way)
    {
        play.RunFor(1);
        int before = Director!.PlayedSteps;
        switch (way)
        {
            case Way.Key: Tap(Key.Backspace); break;
            case Way.Gamepad: Tap(GamepadButton.LeftBumper); break;
            case Way.Pointer: Click("Back"); break;
        }
        int target = ReplaySession.Of(play.World)!.ResumeAtStep;
        // The level's run is shorter than the jump: back to its start.
        Assert.Equal(Math.Max(0, before - (int)(ReplaySpeeds.JumpBackSeconds / Engine.Core.GameTime.FixedDelta)), target);
        Assert.True(play.Until(() => Director is { Rewinding: false } d && d.PlayedSteps >= target, 20), "the rewind should reach the wanted moment");
        // A frame can run several physics steps, so the rewind may stop a little past the target.
        Assert.InRange(Director!.PlayedSteps, target, target + 5);
    }

    [Fact]
    public void A_jump_back_keeps_the_chosen_speed_and_view()
    {
        Tap(Key.Digit1);
        Tap(Key.C);
        Tap(Key.Backspace);
        // The speed is read only once the rewind is over, because rewinding runs the level at a
        // pace of its own.
        Assert.True(play.Until(() => Director is { Rewinding: false, PlayedSteps: > 0 }, 20));
        play.RunFor(0.1);
        Assert.Equal(ReplaySpeeds.Normal - 1, Director!.SpeedIndex);
        Assert.Equal(ReplaySpeeds.All[ReplaySpeeds.Normal - 1], play.World.Time.Scale);
        Assert.Equal(ReplayView.Trackside, Director.cameras!.View);
    }

    [Theory]
    [InlineData(Way.Key)]
    [InlineData(Way.Gamepad)]
    [InlineData(Way.Pointer)]
    public void Exit_leaves_the_replay_for_the_level_itself(Way way)
    {
        switch (way)
        {
            case Way.Key: Tap(Key.Escape); break;
            case Way.Gamepad: Tap(GamepadButton.B); break;
            case Way.Pointer: Click("Exit"); break;
        }
        play.RunFor(0.5);
        Assert.Null(ReplaySession.Of(play.World));
        Assert.Null(Director);
    }
}
