using System.Numerics;

namespace Curbline.Game.Scenes.Parking;

/// <summary>
/// Where everything of the parking lot lies, in metres (+x east, +z north). From the entrance in the south: an open
/// yard with a row of easy bays facing north, the east side bays and the parallel bays along the west kerb; then
/// back-to-back easy rows, an angled row, two tight rows back to back, and the far easy rows; aisles are 6 m wide.
/// </summary>
public static class ParkingLotLayout
{
    public const float EasyWidth = 2.6f, EasyLength = 5.2f;
    public const float TightWidth = 2.4f, TightLength = 5.0f;
    public const float ParallelLength = 6.0f;
    public const float AngledTilt = 30f;

    public const float West = -33f, East = 33f, South = -44f, North = 35f;
    /// <summary>The gate in the south barrier, closed by a boom: the lot is a closed yard.</summary>
    public const float GateHalfWidth = 4f;

    /// <summary>The yard's first row: nose north, open to the yard.</summary>
    public static readonly BayRow G = new("G", new(-22.7f, 0, -22.4f), 0f, 90f, EasyWidth, EasyLength, 18, EasyWidth);
    /// <summary>Back to back with G: nose south, open to the aisle north of it.</summary>
    public static readonly BayRow H = new("H", new(-22.7f, 0, -11.2f), 180f, 90f, EasyWidth, EasyLength, 18, EasyWidth);
    /// <summary>Angled bays, entered from the aisle while driving east.</summary>
    public static readonly BayRow E = new("E", new(-21f, 0, -5.4f), AngledTilt, 90f, EasyWidth, EasyLength, 14,
        EasyWidth / MathF.Cos(AngledTilt * MathF.PI / 180f));
    public static readonly BayRow D = new("D", new(-22.8f, 0, 5.5f), 180f, 90f, TightWidth, TightLength, 20, TightWidth);
    public static readonly BayRow C = new("C", new(-22.8f, 0, 11.5f), 0f, 90f, TightWidth, TightLength, 20, TightWidth);
    public static readonly BayRow B = new("B", new(-22.7f, 0, 22.5f), 180f, 90f, EasyWidth, EasyLength, 18, EasyWidth);
    public static readonly BayRow A = new("A", new(-22.7f, 0, 28.5f), 0f, 90f, EasyWidth, EasyLength, 18, EasyWidth);
    /// <summary>Along the east kerb of the yard, nose east.</summary>
    public static readonly BayRow F = new("F", new(27.6f, 0, -38.7f), 90f, 0f, EasyWidth, EasyLength, 6, EasyWidth);
    /// <summary>Parallel bays along the west kerb, end to end, nose north.</summary>
    public static readonly BayRow P = new("P", new(-31.6f, 0, -40f), 0f, 0f, TightWidth, ParallelLength, 5, ParallelLength);

    public static readonly IReadOnlyList<BayRow> Rows = [G, H, E, D, C, B, A, F, P];

    /// <summary>Raised strips between back-to-back rows, as (centre z, depth); they run the width of the middle rows.</summary>
    public static readonly IReadOnlyList<(float Z, float Depth)> Islands = [(-16.8f, 0.8f), (0.1f, 0.8f), (16.9f, 0.8f)];
    public const float IslandHalfLength = 24f;
}
