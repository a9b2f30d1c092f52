using Curbline.Engine.Core;
using Curbline.Engine.Physics;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Replays;

/// <summary>Notes whether the car's body has touched anything but the road during the run: the clean medal's test.</summary>
public sealed class TouchWatch : Behaviour
{
    public bool Touched { get; private set; }

    protected override void OnCollisionEnter(Contact contact)
    {
        if (contact.OtherTag != VehicleTags.Ground) Touched = true;
    }
}
