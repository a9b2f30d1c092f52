namespace Curbline.Packages.Vehicles;

/// <summary>
/// What one vehicle's row tunes over its class's base numbers: top speed, pulling power (the engine's peak torque,
/// N·m), tyre grip and, where it differs from the base, its weight. The body's box and wheels come from its shape,
/// and the brakes are sized to the weight, so a heavier vehicle stops as its tyres allow, not as a light car's
/// brakes would.
/// </summary>
public sealed record CarTuning(float TopSpeedKmh, float PeakTorque, float Grip, float? MassKg = null)
{
    /// <summary><paramref name="baseSpec"/> with these numbers and the engine at <paramref name="power"/> of its peak torque, fitted to <paramref name="body"/>.</summary>
    public CarSpec On(CarSpec baseSpec, CarBodySpec body, float power = 1f)
    {
        float mass = MassKg ?? baseSpec.Mass;
        return body.Fit(baseSpec with
        {
            Mass = mass,
            BrakeForce = baseSpec.BrakeForce * mass / baseSpec.Mass,
            MaxSpeedKmh = TopSpeedKmh,
            Engine = baseSpec.Engine with { PeakTorque = PeakTorque * power },
            Tyres = baseSpec.Tyres with { Friction = Grip },
        });
    }
}
