using Curbline.Engine.Core;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Driving.Hud;

/// <summary>
/// Shows the steering buttons or the steering wheel, whichever the current mobile input mode steers with; the wheel
/// only while the other driving controls show, so it goes with them when the level ends or the engine stops.
/// </summary>
public sealed class SteeringLayout : Behaviour
{
    public List<SceneObject> steerButtons = [];
    public SceneObject? wheel;
    /// <summary>The pedals' and steering buttons' area.</summary>
    public SceneObject? controls;

    protected override void OnFrame()
    {
        var mode = VehicleSettings.Of(World).MobileInputMode;
        foreach (var button in steerButtons) button.SetActive(mode == MobileInputMode.TouchButtons);
        wheel?.SetActive(mode == MobileInputMode.SteeringWheel && controls?.ActiveSelf != false);
    }
}
