using Curbline.Engine.Core;
using Curbline.Engine.UI;

namespace Curbline.Game.Driving;

/// <summary>The parking gear lever: a picture that flips between drive and reverse and sounds the reverse beep; it changes no gear.</summary>
public sealed class GearAdjustment : Behaviour
{
    /// <summary>0 drive, 1 reverse.</summary>
    public int val;
    public UIScrollbar? scroll;
    public SceneObject? img1;
    public SceneObject? img2;

    GameManager? manager;

    protected override void OnCreated() => manager = World.Services.Find<GameManager>();

    public void OnClick()
    {
        val = val == 0 ? 1 : 0;
        manager?.PlayVehicleReverseSound(val == 1);
        if (scroll != null) scroll.Value = val;
        img1?.SetActive(!img1.ActiveSelf);
        img2?.SetActive(!img2.ActiveSelf);
    }
}
