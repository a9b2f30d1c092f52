using System.Numerics;
using Curbline.Packages.Puzzle;

namespace Curbline.Game.TrafficJam;

/// <summary>
/// Where the puzzle's cells lie in the car park: a square of <see cref="PuzzleBoard.Size"/> cells centred on the
/// origin, row 0 farthest from the camera, the exit gap on the right-hand (+x) side.
/// </summary>
public static class BoardGeometry
{
    /// <summary>A cell's side in metres: a 4.3 m car fills two with room to spare.</summary>
    public const float Cell = 2.5f;
    public const float HalfSize = PuzzleBoard.Size * Cell / 2;

    /// <summary>The point on the ground under a vehicle whose first cell is at <paramref name="along"/> (fractional while it moves).</summary>
    public static Vector3 VehicleCentre(PuzzleVehicle vehicle, float along)
    {
        float middle = along + (vehicle.Length - 1) / 2f;
        return vehicle.Horizontal ? CellCentre(vehicle.Line, middle) : CellCentre(middle, vehicle.Line);
    }

    public static Vector3 CellCentre(float row, float column) =>
        new((column + 0.5f) * Cell - HalfSize, 0, HalfSize - (row + 0.5f) * Cell);

    /// <summary>The board cell (row, column) as fractions, for a point on the ground.</summary>
    public static Vector2 CellAt(Vector3 ground) =>
        new((HalfSize - ground.Z) / Cell, (ground.X + HalfSize) / Cell);

    /// <summary>How far a ground movement carries a vehicle along its length, in cells.</summary>
    public static float CellsAlong(PuzzleVehicle vehicle, Vector3 movement) =>
        vehicle.Horizontal ? movement.X / Cell : -movement.Z / Cell;

    /// <summary>Which way the vehicle's nose points: horizontal vehicles face the exit, vertical ones face the camera.</summary>
    public static float Heading(PuzzleVehicle vehicle) => vehicle.Horizontal ? 90f : 180f;
}
