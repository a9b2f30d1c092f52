namespace Curbline.Game.Driving;

/// <summary>
/// What one frame in a parking spot comes to, from the angle between the spot's axis and the car's heading:
/// facing the wrong way (with a warning the first time in this stay), parked, or neither.
/// </summary>
public readonly record struct SpotVerdict(bool WrongWay, bool ShowWarning, bool Park)
{
    /// <summary>From this far off the spot's axis the car counts as pointing the wrong way.</summary>
    public const float WrongWayDegrees = 125f;

    /// <summary>Within this far of the spot's axis the car counts as parked.</summary>
    public const float ParkedDegrees = 10f;

    public static SpotVerdict Judge(float headingDegrees, bool warnedThisStay)
    {
        if (headingDegrees >= WrongWayDegrees) return new SpotVerdict(WrongWay: true, ShowWarning: !warnedThisStay, Park: false);
        return new SpotVerdict(WrongWay: false, ShowWarning: false, Park: headingDegrees <= ParkedDegrees);
    }
}
