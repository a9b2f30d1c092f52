/*
 * Turns contact with the trigger into a parking verdict. Entering stores the player's root
 * transform and opens the per-frame check; each frame then hands the heading angle to
 * SpotVerdict.Judge, acts on its answer and recolours the outline. Parking closes the check and
 * passes the car to VehicleCollisionParking, which glides it onto the spot. Leaving also closes
 * the check and turns the outline green again.
 */
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Game.Core;

namespace Curbline.Game.Driving;

/// <summary>
/// The parking spot's trigger volume. While the vehicle is inside it judges the vehicle's heading against the
/// spot's forward axis: the wrong way turns the outline red and warns once per stay; within 10° parks the car.
/// </summary>
public sealed class ParkingModeCollision : Behaviour
{
    GameManager? manager;

    protected override void OnCreated() => manager = World.Services.Find<GameManager>();

    public const string ForwardWarning = "PARK IN FORWARD DIRECTION";
    public const string ReverseWarning = "PARK IN REVERSE DIRECTION";

    public Transform? outlineParent;
    public List<SceneObject> objectsToHideOnParking = [];
    public bool parkingForward;
    /// <summary>
    /// Set with the stay's first warning and cleared on exit, so driving out and back in can warn
    /// again.
    /// </summary>
    public bool showWarningOnceAtaTime;
    public Transform? target;
    public bool startCheckingForCollision;

    protected override void OnTriggerEnter(Collider other)
    {
        // The tag is read from the root, so a collider on a child of the vehicle counts as the
        // vehicle.
        var root = other.Object.Root;
        if (root.Tag != GameTags.Player) return;
        target = root.Transform;
        startCheckingForCollision = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Root.Tag != GameTags.Player) return;
        showWarningOnceAtaTime = false;
        startCheckingForCollision = false;
        ColourOutline(ParkingColours.OutlineGreen);
    }

    protected override void OnFrame()
    {
        if (!startCheckingForCollision || target is not { Object.IsAlive: true } vehicle) return;
        float heading = Vectors.Angle(Transform.Forward, vehicle.Forward);
        // At 130° the first frame warns and later ones only keep the wrong-way colour; at 60°
        // there is neither warning nor parking; at 8° the car parks.
        var verdict = SpotVerdict.Judge(heading, showWarningOnceAtaTime);
        if (verdict.ShowWarning)
        {
            showWarningOnceAtaTime = true;
            // The flag picks the wording only; the angle test is the same for both.
            manager?.showParkingWarningSign(parkingForward ? ForwardWarning : ReverseWarning);
            vehicle.Object.Get<VehicleCollisionParking>()?.playCollisionSound();
        }
        if (verdict.Park) Park(vehicle);
        ColourOutline(ParkingColours.Outline(verdict.WrongWay));
    }

    void Park(Transform vehicle)
    {
        // Closed first, so the next frame does not judge the gliding car again and restart its
        // glide through parkCar.
        startCheckingForCollision = false;
        if (Object.Get<Collider>() is { } volume) volume.Enabled = false;
        vehicle.Object.Get<VehicleCollisionParking>()?.parkCar(Transform);
        foreach (var hidden in objectsToHideOnParking) hidden.SetActive(false);
    }

    void ColourOutline(Color colour)
    {
        if (outlineParent == null) return;
        foreach (var sprite in outlineParent.Object.Children)
            if (sprite.Get<MeshRenderer>() is { Material: not null } renderer)
            {
                // A sprite keeps its own see-through-ness; only the hue says right or wrong.
                var material = renderer.OwnMaterial();
                material.Colour = colour.WithAlpha(material.Colour.A);
            }
    }
}
