using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Driving;

/// <summary>
/// The parking gear lever: it shows the gear the car is really in, D or R with the reverse beep, however the car got
/// there (the brake at a standstill backs up); a click asks the car for the other one.
/// </summary>
public sealed class GearAdjustment : Behaviour
{
    /// <summary>0 drive, 1 reverse: what the lever shows.</summary>
    public int val;
    public UIScrollbar? scroll;
    public SceneObject? img1;
    public SceneObject? img2;

    GameManager? manager;

    protected override void OnCreated() => manager = World.Services.Find<GameManager>();

    public void OnClick() => manager?.Car?.SelectReverse(val == 0);

    protected override void OnFrame()
    {
        int shown = manager?.Car is { InReverseGear: true } ? 1 : 0;
        if (shown == val) return;
        val = shown;
        manager?.PlayVehicleReverseSound(val == 1);
        if (scroll != null) scroll.Value = val;
        img1?.SetActive(val == 0);
        img2?.SetActive(val == 1);
    }
}
