using Curbline.Engine.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving.Hud;

/// <summary>Shows the steering buttons or the steering wheel, whichever the current mobile input mode steers with.</summary>
public sealed class SteeringLayout : Behaviour
{
    public List<SceneObject> steerButtons = [];
    public SceneObject? wheel;

    protected override void OnFrame()
    {
        var mode = VehicleSettings.Of(World).MobileInputMode;
        foreach (var button in steerButtons) button.SetActive(mode == MobileInputMode.TouchButtons);
        wheel?.SetActive(mode == MobileInputMode.SteeringWheel);
    }
}
