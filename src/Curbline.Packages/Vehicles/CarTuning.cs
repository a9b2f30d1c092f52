namespace Curbline.Packages.Vehicles;

/// <summary>
/// What one vehicle's row tunes over its class's base numbers: top speed, pulling power (the engine's peak torque,
/// N·m), tyre grip and, where it differs from the base, its weight. The body's box and wheels come from its shape,
/// and the brakes and springs are sized to the weight: a heavier vehicle stops as its tyres allow, not as a light
/// car's brakes would, and settles on its wheels exactly as its standing model shows it.
/// </summary>
public sealed record CarTuning(float TopSpeedKmh, float PeakTorque, float Grip, float? MassKg = null)
{
    /// <summary><paramref name="baseSpec"/> with these numbers and the engine at <paramref name="power"/> of its peak torque, fitted to <paramref name="body"/>.</summary>
    public CarSpec On(CarSpec baseSpec, CarBodySpec body, float power = 1f)
    {
        float mass = MassKg ?? baseSpec.Mass;
        float weightShare = mass / baseSpec.Mass;
        return body.Fit(baseSpec with
        {
            Mass = mass,
            BrakeForce = baseSpec.BrakeForce * weightShare,
            SpringRate = baseSpec.SpringRate * weightShare,
            DamperRate = baseSpec.DamperRate * weightShare,
            AntiRollRate = baseSpec.AntiRollRate * weightShare,
            MaxSpeedKmh = TopSpeedKmh,
            Engine = baseSpec.Engine with { PeakTorque = PeakTorque * power },
            Tyres = baseSpec.Tyres with { Friction = Grip },
        });
    }
}
