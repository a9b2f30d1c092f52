namespace Curbline.Game.Scenes.School;

public enum SignKind { Stop, Yield, NoEntry, UTurn, NoUTurn, Signal }

/// <summary>
/// One placed thing of a driving-school level. Points are on the ground plane (x, z) and headings are degrees
/// about up (0 along +z, 90 along +x), the way a car drives past.
/// </summary>
public abstract record LevelPiece;

/// <summary>Where the car starts: the centre of its lane, facing <paramref name="Heading"/>.</summary>
public sealed record Start(float X, float Z, float Heading) : LevelPiece;

/// <summary>An arch across the whole road, its centre on the centre line.</summary>
public sealed record Checkpoint(float X, float Z, float Heading) : LevelPiece;

/// <summary>A yellow double line on the centre line from (x, z) for <paramref name="Length"/> metres along the heading.</summary>
public sealed record DoubleLine(float X, float Z, float Heading, float Length) : LevelPiece;

/// <summary>A sign zone whose far end (the stop line) crosses the road at the centre-line point (x, z).</summary>
public sealed record Sign(SignKind Kind, float X, float Z, float Heading) : LevelPiece;

/// <summary>The final bay, centred on the right-hand lane at the centre-line point (x, z).</summary>
public sealed record Parking(float X, float Z, float Heading) : LevelPiece;
