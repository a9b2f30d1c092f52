namespace Curbline.Game.Racing;

/// <summary>
/// What the racing menu shows of one racing car: its name, and its top speed, acceleration and grip both as words
/// and as a share (0 to 1) of the roster's range, for the stat bars.
/// </summary>
public sealed record RacingCarStats(string Name, float TopSpeedShare, string TopSpeedText, float AccelerationShare, string AccelerationText,
    float GripShare, string GripText);
