using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Effects;
using Curbline.Engine.Rendering;
using Curbline.Engine.UI;
using Curbline.Game.Cameras;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

// The in-level view and control switches: start button, camera, control type, engine, and the reverse beep.
public sealed partial class GameManager
{
    public const string GameCanvasStartState = "GamePlayAnimationGameCanvas";

    /// <summary>The start button: the start camera flies to the driving view and the vehicle's controls appear.</summary>
    public void StartEngine()
    {
        if (startLevelCam?.Get<LevelStartCam>() is { } flight) flight.Enabled = true;
        gameCanvas?.Get<Animator>()?.Play(GameCanvasStartState);
        vkdCanvas?.SetActive(true);
        if (IsSteeringMode && steeringWheel != null && steeringWheelRightPos != null)
        {
            steeringWheel.SetParent(steeringWheelRightPos);
            steeringWheel.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>The start flight has ended: parking scenes switch to the orbit view; every scene starts the engine.</summary>
    public void parkingModeCamChange()
    {
        if (isParkingMode)
        {
            ChangeCam(false);
            if (vKD_Cam?.ViewPoint is { ChildCount: > 2 } view) view.Child(2).SetActive(true);
        }
        Car?.StartEngine();
    }

    /// <summary>The camera button: follow view, orbit view, interior view, then round again.</summary>
    public void ChangeCam(bool showCamIns)
    {
        // The interior eye goes before the driving camera comes back, so two listeners never hear at once.
        var insideCam = VehicleParts.InsideCam(activeVehicle);
        insideCam?.SetActive(false);
        SetDrivingCameraLive(true);
        MoveSpeedometerTo(speedoMeterExteriorPos);
        confettiFx = vkdConfetti;

        camCount = ViewCycle.Next(camCount);
        if (camCount == ViewCycle.Interior)
        {
            SetDrivingCameraLive(false);
            insideCam?.SetActive(true);
            MoveSpeedometerTo(speedoMeterInteriorPos);
            if (!isParkingMode && insideCam is { ChildCount: > 0 }) confettiFx = insideCam.Child(0).Get<ParticleSystem>();
        }
        else vKD_Cam?.ChangeVkdCamCustom(camCount);

        bool orbit = camCount == ViewCycle.Orbit;
        if (orbit)
        {
            cam360Ins?.SetActive(false);
            if (showCamIns) cam360Ins?.SetActive(true);
        }
        if (camBtn is { ChildCount: > 1 })
        {
            camBtn.Child(0).SetActive(orbit);
            camBtn.Child(1).SetActive(!orbit);
        }
    }

    /// <summary>The control-type button: touch buttons, steering wheel, tilt, then round again.</summary>
    public void ChangeControl()
    {
        if (vkdCanvas?.Get<Animator>() is { } animator) animator.Enabled = false;
        UseControl(ControlCycle.Next(controlCount));
    }

    /// <summary>Drives with control type <paramref name="count"/> and shows its icon on the control-type button.</summary>
    void UseControl(int count)
    {
        controlCount = count;
        if (controlChangeBtn != null)
        {
            foreach (var icon in controlChangeBtn.Children) icon.SetActive(false);
            if (controlCount < controlChangeBtn.ChildCount) controlChangeBtn.Child(controlCount).SetActive(true);
        }
        VehicleSettings.Of(World).MobileInputMode = ControlCycle.InputMode(controlCount);
    }

    /// <summary>The engine button: flips its face and the engine, and shows or hides the driving controls with it.</summary>
    public void EngineStartStopBtn()
    {
        if (levelFinished || startStopEngineBtn is not { ChildCount: > 1 } button) return;
        var on = button.Child(0);
        var off = button.Child(1);
        on.SetActive(!on.ActiveSelf);
        off.SetActive(!off.ActiveSelf);
        if (on.ActiveSelf) Car?.StartEngine();
        else Car?.StopEngine();
        controlBtns?.SetActive(!controlBtns.ActiveSelf);
    }

    /// <summary>The gear lever's reverse beep; parking scenes only.</summary>
    public void PlayVehicleReverseSound(bool play)
    {
        if (!isParkingMode || activeVehicle?.Get<AudioSource>() is not { } beep) return;
        if (play) beep.Play();
        else beep.Stop();
    }

    void SetDrivingCameraLive(bool live)
    {
        if (vKD_Cam?.CameraComponent is { } camera) camera.Enabled = live;
        if (vKD_Cam?.Listener is { } listener) listener.Enabled = live;
    }

    /// <summary>Widgets take their place's layout rectangle; anything else its world position.</summary>
    void MoveSpeedometerTo(Curbline.Engine.Core.Transform? place)
    {
        if (speedoMetersBox == null || place == null) return;
        if (speedoMetersBox.Get<UIRect>() is { } box && place.Object.Get<UIRect>() is { } spot)
        {
            box.AnchorMin = spot.AnchorMin;
            box.AnchorMax = spot.AnchorMax;
            box.Pivot = spot.Pivot;
            box.AnchoredPosition = spot.AnchoredPosition;
        }
        else speedoMetersBox.Transform.Position = place.Position;
    }
}
