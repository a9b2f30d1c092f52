using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Engine.UI;
using Curbline.Game.Driving;
using Curbline.Game.Driving.Hud;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Replays;

/// <summary>
/// Plays a kept run back in its level: the level opens as it did for the player, the director presses its skip and
/// start buttons, and the car is driven by the recorded inputs, one a physics step, so it drives exactly as it did.
/// The replay bar pauses, changes the speed (the time scale), jumps back (the level reloads and runs on, unseen, to
/// five seconds before) and changes the camera. Idle when no replay is being watched.
/// </summary>
public sealed class ReplayDirector : Behaviour
{
    public SceneObject? bar, rewindCover;
    public UIText? playLabel, speedText, timeText;
    public ReplayCameras? cameras;

    GameManager? manager;
    ReplaySession? session;
    IReadOnlyList<CarInput> inputs = [];
    CarController? car;
    RigidBody? body;
    /// <summary>Recorded inputs played, steps the car has stood before it is let go, and steps since the inputs ran out.</summary>
    int played, standingSteps, stepsPastEnd;
    bool hooked, started, letGo, paused;

    /// <summary>Physics steps of the run played so far.</summary>
    public int PlayedSteps => played;
    public bool Paused => paused;
    public int SpeedIndex => session?.SpeedIndex ?? ReplaySpeeds.Normal;
    public bool Rewinding => session != null && played < session.ResumeAtStep;
    public bool AtEnd => played >= inputs.Count;

    /// <summary>The run is over: its inputs are spent and the level has ended as it did, or a while has passed since.</summary>
    public bool Over => AtEnd && (manager is { levelFinished: true } || stepsPastEnd * GameTime.FixedDelta > ReplaySpeeds.RunOutSeconds);

    protected override void OnCreated()
    {
        manager = Object.Get<GameManager>();
        session = ReplaySession.Of(World);
        if (session == null)
        {
            Enabled = false;
            return;
        }
        inputs = session.Run.Inputs;
        bar?.SetActive(true);
        rewindCover?.SetActive(session.ResumeAtStep > 0);
    }

    protected override void OnFrame()
    {
        if (manager == null || session == null) return;
        if (!hooked && manager.activeVehicle?.Get<CarController>() is { } car)
        {
            hooked = true;
            this.car = car;
            body = car.Object.Get<RigidBody>();
            car.InputTap = _ => played < inputs.Count ? inputs[played++] : CarInput.None;
            if (cameras != null)
            {
                cameras.Target = manager.activeVehicle;
                cameras.Show(session.View);
            }
        }
        PressLevelButtons();
        if (!Rewinding && rewindCover is { ActiveSelf: true })
        {
            rewindCover.SetActive(false);
            session.ResumeAtStep = 0;
        }
        if (Over && !paused) paused = true;
        Time.Scale = Rewinding ? ReplaySpeeds.Rewind : paused ? 0f : ReplaySpeeds.All[SpeedIndex];
        ShowState();
    }

    /// <summary>
    /// The engine starts on the very step, counted from the car's drop onto the road, on which the player first drove
    /// it, whenever the start flight ends: until then the car stands with its engine off, as it stood in the run. This
    /// behaviour steps before the car it drives.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (AtEnd) stepsPastEnd++;
        if (letGo || session == null || car == null || body is not { IsKinematic: false }) return;
        standingSteps++;
        letGo = standingSteps >= session.Run.SettleSteps;
        if (letGo) car.StartEngine();
        else car.StopEngine();
    }

    /// <summary>The player's own presses before the drive: the intro's skip, then the start button.</summary>
    void PressLevelButtons()
    {
        if (manager!.activePlayable is { } intro && intro.Object.Find(LevelParts.IntroCanvas + "/" + LevelParts.IntroSkip)?.Get<UIButton>() is
            { Object.ActiveInHierarchy: true } skip)
            skip.Click();
        if (manager.gameCanvas?.Find(DrivingHud.StartButton)?.Get<UIButton>() is { Object.ActiveInHierarchy: true } start)
        {
            start.Click();
            started = true;
        }
        // Once started the player's HUD and controls give way to the bar: they would drive nothing.
        if (started)
        {
            manager.gameCanvas?.SetActive(false);
            manager.vkdCanvas?.SetActive(false);
        }
    }

    void ShowState()
    {
        if (playLabel != null) playLabel.Text = paused ? "Play" : "Pause";
        if (speedText != null) speedText.Text = ReplaySpeeds.Label(SpeedIndex);
        if (timeText != null)
            timeText.Text = FormattableString.Invariant($"{played * GameTime.FixedDelta:0.0} / {inputs.Count * GameTime.FixedDelta:0.0} s");
    }

    public void TogglePause()
    {
        // Play at the end starts the run again from its beginning.
        if (Over && paused)
        {
            Reload(resumeAt: 0);
            return;
        }
        paused = !paused;
        ShowState();
    }

    public void Faster() => ChangeSpeed(+1);

    public void Slower() => ChangeSpeed(-1);

    void ChangeSpeed(int by)
    {
        if (session != null) session.SpeedIndex = Math.Clamp(session.SpeedIndex + by, 0, ReplaySpeeds.All.Count - 1);
    }

    public void JumpBack() => Reload(Math.Max(0, played - (int)MathF.Round(ReplaySpeeds.JumpBackSeconds / GameTime.FixedDelta)));

    public void NextCamera()
    {
        if (cameras == null || session == null) return;
        cameras.Next();
        session.View = cameras.View;
    }

    /// <summary>Leaves the replay for the level itself, ready to be played again.</summary>
    public void Exit()
    {
        session?.End(World);
        World.Scenes.Load(World.Scenes.ActiveIndex);
    }

    void Reload(int resumeAt)
    {
        if (session == null) return;
        session.ResumeAtStep = resumeAt;
        World.Scenes.Load(World.Scenes.ActiveIndex);
    }
}
