using Curbline.Packages.Puzzle;

namespace Curbline.Game.TrafficJam;

/// <summary>Keyboard selection on the board: the next vehicle in turn, or the nearest one in a direction.</summary>
public static class VehiclePicker
{
    public static int Cycle(PuzzleBoard board, int current, bool backwards)
    {
        int count = board.Vehicles.Count;
        return ((current + (backwards ? -1 : 1)) % count + count) % count;
    }

    /// <summary>
    /// The vehicle whose centre lies nearest <paramref name="current"/>'s in the direction (rows grow downwards),
    /// favouring those straight ahead; the current one when nothing lies that way.
    /// </summary>
    public static int Nearest(PuzzleBoard board, int current, int rowStep, int columnStep)
    {
        var (fromRow, fromColumn) = Centre(board, current);
        int best = current;
        float bestScore = float.MaxValue;
        for (int i = 0; i < board.Vehicles.Count; i++)
        {
            if (i == current) continue;
            var (row, column) = Centre(board, i);
            float ahead = (row - fromRow) * rowStep + (column - fromColumn) * columnStep;
            float aside = MathF.Abs((row - fromRow) * columnStep - (column - fromColumn) * rowStep);
            if (ahead <= 0.25f) continue;
            float score = ahead + 2f * aside;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        return best;
    }

    static (float Row, float Column) Centre(PuzzleBoard board, int vehicle)
    {
        var (row, column) = board.FirstCellOf(vehicle);
        float half = (board.Vehicles[vehicle].Length - 1) / 2f;
        return board.Vehicles[vehicle].Horizontal ? (row, column + half) : (row + half, column);
    }
}
