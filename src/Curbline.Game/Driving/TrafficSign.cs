/*
 * Judges one pass through a sign zone, driven by VehicleCollision, which sets activeVehicle before
 * it reports the entry and later reports the exit. A stop or yield zone is armed on entry, passes
 * on the first frame the car is slow enough, and fails if still armed on exit. A signal is judged
 * on exit by the light then showing, and a no-entry sign fails at once. For the two U-turn signs
 * VehicleCollision calls showRuleFollowState directly.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Graphics;
using Curbline.Game.Audio;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving;

/// <summary>
/// A sign zone's judge: decides whether the rule of its sign (stop, yield, no entry, U-turn, no U-turn or a
/// traffic signal with its own light cycle) was followed by the vehicle that drove through it.
/// </summary>
public sealed class TrafficSign : Behaviour
{
    public Picture? ruleSignImg;
    public string followedTxt = "";
    public string notFollowedTxt = "";
    public bool isStopSign;
    public bool isTrafficSignal;
    public bool isYieldSign;
    public bool isDontEnterSign;
    public bool isNoUTurnSign;
    public bool isUTurnSign;
    public SceneObject? trafficLightsParent;
    public SceneObject? signalCam;
    /// <summary>Lit and unlit version of each lamp, by light number 0, 1, 2.</summary>
    public List<SceneObject> lightsOn = [];
    public List<SceneObject> lightsOff = [];
    public float timeForTrafficLights;
    /// <summary>
    /// The index of the current light, not a total: Advance steps it 0, 1, 2 and back to 0.
    /// </summary>
    public int trafficLightcount;
    public bool startCheckingIfVehicleStopped;
    public CarController? activeVehicle;

    GameManager? manager;
    SoundsManager? sounds;

    protected override void OnCreated()
    {
        manager = World.Services.Find<GameManager>();
        sounds = World.Services.Find<SoundsManager>();
    }

    bool IsSpeedSign => isStopSign || isYieldSign;

    protected override void OnFrame()
    {
        if (isTrafficSignal)
        {
            trafficLightsParent?.SetActive(true);
            // Lamps are switched only on a frame that changes the light, so until the first change
            // they stay as the scene set them.
            if (TrafficSignalCycle.Advance(ref timeForTrafficLights, ref trafficLightcount, Time.Delta)) ShowLight(trafficLightcount);
        }
        // At 15 km/h a yield sign passes (limit 20) but a stop sign does not (limit 2).
        if (startCheckingIfVehicleStopped && activeVehicle is { IsAlive: true } vehicle && IsSpeedSign
            && SignSpeedRule.IsFollowed(isStopSign, vehicle.CurrentSpeed))
        {
            // Disarming makes the pass count once and keeps the exit from reporting a failure.
            startCheckingIfVehicleStopped = false;
            showRuleFollowState(true);
        }
    }

    void ShowLight(int light)
    {
        // Every lamp goes dark first, then the current one swaps its unlit version for its lit
        // one; a list too short for the index is skipped.
        foreach (var off in lightsOff) off.SetActive(true);
        foreach (var on in lightsOn) on.SetActive(false);
        if (light < lightsOff.Count) lightsOff[light].SetActive(false);
        if (light < lightsOn.Count) lightsOn[light].SetActive(true);
    }

    public void showRuleFollowState(bool isFollowed)
    {
        if (isFollowed)
        {
            manager?.showWarnings(true, followedTxt);
            sounds?.PlayCheerUpSound();
            return;
        }
        manager?.showWarnings(false, notFollowedTxt);
        // The failure costs health through the vehicle's own PerformCollision, which also sounds
        // the horn, so no sound is played here.
        if (activeVehicle is { IsAlive: true } vehicle) vehicle.Object.Get<VehicleCollision>()?.PerformCollision(true);
    }

    /// <summary>Called on entering (false) and leaving (true) the zone.</summary>
    public void UpdateRuleOnScreen(bool shouldHide)
    {
        if (shouldHide)
        {
            if (IsSpeedSign)
            {
                if (startCheckingIfVehicleStopped) showRuleFollowState(false);
                startCheckingIfVehicleStopped = false;
            }
            else if (isTrafficSignal) showRuleFollowState(trafficLightcount == TrafficSignalCycle.PassingLight);
        }
        else if (IsSpeedSign) startCheckingIfVehicleStopped = true;
        else if (isDontEnterSign) showRuleFollowState(false);

        // A signal switches its camera on for the stay, while other signs show or hide their rule
        // picture.
        if (isTrafficSignal) signalCam?.SetActive(!shouldHide);
        else manager?.showRuleImg(shouldHide, ruleSignImg);
    }
}
