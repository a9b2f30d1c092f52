using System.Numerics;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// The outside of a car, in metres in its frame (origin on the ground under its centre, +z forward): what its
/// collision box, wheels and lamps are placed by.
/// </summary>
public sealed record CarBodySpec(
    float Length, float Width, float RideHeight, float BeltHeight, float RoofHeight, float Wheelbase, float Track, float WheelRadius)
{
    /// <summary>The driving numbers of <paramref name="tuning"/> with the collision box and the wheels sized to this body.</summary>
    public CarSpec Fit(CarSpec tuning)
    {
        float boxBottom = RideHeight + 0.1f;
        float boxHeight = BeltHeight - boxBottom + 0.25f;
        return tuning with
        {
            BodySize = new(Width, boxHeight, Length),
            BodyCentre = new(0f, boxBottom + boxHeight / 2f, 0f),
            Wheelbase = Wheelbase,
            Track = Track,
            WheelRadius = WheelRadius,
        };
    }

    /// <summary>The body that <see cref="Fit"/> would size <paramref name="tuning"/>'s box to: for a car known only by its numbers.</summary>
    public static CarBodySpec Around(CarSpec tuning)
    {
        float bottom = tuning.BodyCentre.Y - tuning.BodySize.Y / 2f;
        float top = bottom + tuning.BodySize.Y;
        return new(tuning.BodySize.Z, tuning.BodySize.X, bottom - 0.1f, top - 0.25f, top, tuning.Wheelbase, tuning.Track, tuning.WheelRadius);
    }

    /// <summary>The whole body as one box, from half the ride height up to the roof: how solid a parked car is.</summary>
    public (Vector3 Size, Vector3 Centre) SolidBox =>
        (new Vector3(Width, RoofHeight - RideHeight * 0.5f, Length), new Vector3(0f, (RoofHeight + RideHeight * 0.5f) / 2f, 0f));

    /// <summary>Where the wheels stand on the ground, front-left, front-right, rear-left, rear-right.</summary>
    public IReadOnlyList<Vector3> RestingWheels
    {
        get
        {
            float x = Track / 2, y = WheelRadius, z = Wheelbase / 2;
            return [new(-x, y, z), new(x, y, z), new(-x, y, -z), new(x, y, -z)];
        }
    }

    /// <summary>The front-left indicator lamp, just inside the corner under the belt line; the others mirror it.</summary>
    internal Vector3 LampCorner => new(-(Width / 2f - 0.12f), BeltHeight - 0.15f, Length / 2f);
}
