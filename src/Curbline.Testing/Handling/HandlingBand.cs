using Curbline.Testing.Driving;

namespace Curbline.Testing.Handling;

/// <summary>A closed range of a figure, low to high.</summary>
public readonly record struct Band(float Low, float High)
{
    public bool Holds(float value) => value >= Low && value <= High;

    public Band Scaled(float factor) => new(Low * factor, High * factor);

    public override string ToString() => $"{Low:0.0#}..{High:0.0#}";
}

/// <summary>
/// What a road test of a real vehicle of one class gives, from common published figures: seconds from rest to
/// 100 km/h, metres to stop from 100 km/h, steady sideways grip in g and the kerb-to-kerb turning circle in metres.
/// </summary>
public sealed record HandlingBand(string Class, Band ZeroToHundredSeconds, Band HundredToZeroMetres, Band LateralGripG, Band TurningCircleMetres)
{
    /// <summary>
    /// How much livelier than life the game is, the same for every class so that the order and the gaps between
    /// classes hold: engines reach 100 km/h in 0.7 of the real time and tyres hold 1.2 times the real sideways grip
    /// (bends are where the game is played), while brakes stop and steering turns as a real car's do.
    /// </summary>
    public const float ArcadeAccelerationTime = 0.7f;
    public const float ArcadeGrip = 1.2f;
    public const float ArcadeStoppingDistance = 1f;
    public const float ArcadeTurningCircle = 1f;

    /// <summary>A top speed within this much under the row's cap counts as reaching it.</summary>
    public const float TopSpeedShortfallKmh = 3f;
    public const float TopSpeedOvershootKmh = 2f;

    /// <summary>The same band with the game's factors applied: what the game's vehicle of this class must measure.</summary>
    public HandlingBand InGame => this with
    {
        ZeroToHundredSeconds = ZeroToHundredSeconds.Scaled(ArcadeAccelerationTime),
        HundredToZeroMetres = HundredToZeroMetres.Scaled(ArcadeStoppingDistance),
        LateralGripG = LateralGripG.Scaled(ArcadeGrip),
        TurningCircleMetres = TurningCircleMetres.Scaled(ArcadeTurningCircle),
    };

    /// <summary>The figures this in-game band does not hold, empty when the vehicle fits it; <paramref name="capKmh"/> is the row's top speed.</summary>
    public IReadOnlyList<string> Misses(HandlingFigures figures, float capKmh)
    {
        var misses = new List<string>();
        void Check(string what, Band band, float value) { if (!band.Holds(value)) misses.Add($"{what} {value:0.00} outside {band}"); }
        Check("0-100 s", ZeroToHundredSeconds, figures.ZeroToHundredSeconds);
        Check("100-0 m", HundredToZeroMetres, figures.HundredToZeroMetres);
        Check("grip g", LateralGripG, figures.LateralGripG);
        Check("circle m", TurningCircleMetres, figures.TurningCircleMetres);
        Check("top km/h", new Band(capKmh - TopSpeedShortfallKmh, capKmh + TopSpeedOvershootKmh), figures.TopSpeedKmh);
        return misses;
    }
}
