namespace Curbline.Packages.Vehicles;

/// <summary>
/// An engine's torque against rpm: strong from idle, peaking in the middle, tailing off to the redline and cut
/// beyond it by the limiter. Shaped by two parabolas meeting at the peak.
/// </summary>
public sealed record EngineTorqueCurve(float IdleRpm = 900f, float PeakRpm = 4200f, float RedlineRpm = 6800f, float PeakTorque = 300f)
{
    const float TorqueAtIdle = 0.6f;
    const float TorqueAtRedline = 0.72f;

    /// <summary>Torque in N·m at <paramref name="rpm"/> at full throttle; 0 above the redline.</summary>
    internal float TorqueAt(float rpm)
    {
        if (rpm > RedlineRpm) return 0f;
        if (rpm <= PeakRpm)
        {
            float t = Math.Clamp((PeakRpm - rpm) / (PeakRpm - IdleRpm), 0f, 1f);
            return PeakTorque * (1f - (1f - TorqueAtIdle) * t * t);
        }
        float u = (rpm - PeakRpm) / (RedlineRpm - PeakRpm);
        return PeakTorque * (1f - (1f - TorqueAtRedline) * u * u);
    }

    /// <summary>0 at idle, 1 at the redline: where the needle and the engine note sit.</summary>
    internal float Fraction(float rpm) => Math.Clamp((rpm - IdleRpm) / (RedlineRpm - IdleRpm), 0f, 1f);
}
