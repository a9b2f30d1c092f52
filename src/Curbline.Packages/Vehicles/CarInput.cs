namespace Curbline.Packages.Vehicles;

/// <summary>
/// What a driver asks of a car in one frame: pedals and handbrake 0..1, steering −1 (left) .. 1 (right), nitro held.
/// The player's keys and on-screen controls, or a computer driver, produce one of these; the car controller reads it.
/// </summary>
public readonly record struct CarInput(float Throttle, float Brake, float Steer, float Handbrake = 0f, bool Nitro = false)
{
    public static readonly CarInput None = default;

    /// <summary>The same input with every value forced into its range.</summary>
    internal CarInput Clamped() => new(Math.Clamp(Throttle, 0f, 1f), Math.Clamp(Brake, 0f, 1f), Math.Clamp(Steer, -1f, 1f), Math.Clamp(Handbrake, 0f, 1f), Nitro);

    /// <summary>
    /// Two sources held together: each pedal takes the stronger press, steering the larger deflection
    /// (so a held key and a forced on-screen button never cancel out into nothing).
    /// </summary>
    internal static CarInput Combine(CarInput a, CarInput b) => new CarInput(
        MathF.Max(a.Throttle, b.Throttle),
        MathF.Max(a.Brake, b.Brake),
        MathF.Abs(a.Steer) >= MathF.Abs(b.Steer) ? a.Steer : b.Steer,
        MathF.Max(a.Handbrake, b.Handbrake),
        a.Nitro || b.Nitro).Clamped();
}
