namespace Curbline.Packages.Vehicles;

/// <summary>
/// Forward gears, reverse and neutral with shifting by rpm. <see cref="Gear"/> is −1 reverse, 0 neutral, 1.. forward.
/// After each shift the box holds the gear for a moment so it never hunts between two gears; in semi-automatic mode
/// the drive is also cut for that moment, as a robotised clutch would.
/// </summary>
internal sealed class Gearbox(IReadOnlyList<float> forwardRatios, float reverseRatio, float finalDrive)
{
    public const float ShiftSeconds = 0.35f;

    float holdLeft;

    public IReadOnlyList<float> ForwardRatios { get; } = forwardRatios.Count > 0 ? forwardRatios : throw new ArgumentException("A gearbox needs a forward gear", nameof(forwardRatios));
    public float ReverseRatio { get; } = reverseRatio;
    public float FinalDrive { get; } = finalDrive;
    public float UpshiftRpm { get; init; } = 6000f;
    public float DownshiftRpm { get; init; } = 2600f;
    public bool SemiAutomatic { get; set; }

    public int Gear { get; private set; } = 1;
    public bool IsShifting => holdLeft > 0f;
    public int TopGear => ForwardRatios.Count;

    /// <summary>Engine revolutions per wheel revolution in the current gear, signed (negative in reverse); 0 in neutral.</summary>
    public float TotalRatio => Gear switch
    {
        0 => 0f,
        < 0 => -ReverseRatio * FinalDrive,
        _ => ForwardRatios[Gear - 1] * FinalDrive,
    };

    /// <summary>Share of the engine's torque that reaches the wheels right now.</summary>
    public float DriveShare => SemiAutomatic && IsShifting ? 0f : 1f;

    /// <summary>Puts the box straight into a gear (neutral hold, reverse at a standstill, a reset).</summary>
    public void Select(int gear)
    {
        int clamped = Math.Clamp(gear, -1, TopGear);
        if (clamped == Gear) return;
        Gear = clamped;
        holdLeft = ShiftSeconds;
    }

    /// <summary>Advances the shift timer and, in a forward gear, shifts by the rpm the wheels would turn the engine at.</summary>
    public void Update(float wheelDrivenRpm, float delta)
    {
        holdLeft = MathF.Max(0f, holdLeft - delta);
        if (Gear < 1 || IsShifting) return;
        if (wheelDrivenRpm > UpshiftRpm && Gear < TopGear) Select(Gear + 1);
        else if (wheelDrivenRpm < DownshiftRpm && Gear > 1 && RpmIn(Gear - 1, wheelDrivenRpm) < UpshiftRpm * 0.92f) Select(Gear - 1);
    }

    /// <summary>What the engine would turn at in <paramref name="gear"/>, given its rpm in the current gear.</summary>
    float RpmIn(int gear, float rpmNow) => rpmNow / ForwardRatios[Gear - 1] * ForwardRatios[gear - 1];
}
