namespace Curbline.Game.Scenes.Parking;

/// <summary>One placed thing of a parking level; a level is a short list of them.</summary>
public abstract record LevelPiece;

/// <summary>Where the vehicle stands at the start ("VehiclePos").</summary>
public sealed record StartAt(float X, float Z, float Heading) : LevelPiece;

/// <summary>A guidance point of the route, in driving order; the spot's centre is always the last one.</summary>
public sealed record GuideAt(float X, float Z) : LevelPiece;

/// <summary>The spot to park in: nose-in, or reversed in so the car ends facing out of the bay.</summary>
public sealed record SpotIn(Bay Bay, bool Reverse) : LevelPiece;

/// <summary>A parked car in a bay, nose-in or reversed in.</summary>
public sealed record ParkedIn(Bay Bay, bool Reversed = false) : LevelPiece;

public sealed record ConeAt(float X, float Z) : LevelPiece;

/// <summary>A 2 m barrier whose rail runs across <see cref="Heading"/> (0: rail along x).</summary>
public sealed record BarrierAt(float X, float Z, float Heading) : LevelPiece;

/// <summary>A level: its name (for the log and the tests) and its pieces.</summary>
public sealed record ParkingLevel(string Name, IReadOnlyList<LevelPiece> Pieces)
{
    public StartAt Start => Pieces.OfType<StartAt>().Single();
    public SpotIn Spot => Pieces.OfType<SpotIn>().Single();
    public IEnumerable<GuideAt> Guides => Pieces.OfType<GuideAt>();
}
