namespace Curbline.Packages.Puzzle;

/// <summary>
/// A 6×6 car park: where each vehicle stands and which slides are legal. Vehicle 0 is the player's car,
/// horizontal on <see cref="ExitRow"/>; the exit gap is at the right end of that row.
/// </summary>
public sealed class PuzzleBoard
{
    public const int Size = 6;
    public const int ExitRow = 2;
    public const int PlayerCar = 0;
    // A state key packs every vehicle's position in three bits.
    const int BitsPerVehicle = 3;
    internal const int MaxVehicles = 64 / BitsPerVehicle;

    readonly PuzzleVehicle[] vehicles;
    readonly int[] positions;

    PuzzleBoard(PuzzleVehicle[] vehicles, int[] positions)
    {
        this.vehicles = vehicles;
        this.positions = positions;
    }

    public IReadOnlyList<PuzzleVehicle> Vehicles => vehicles;

    /// <summary>The first cell of a vehicle along its length: a column for horizontal ones, a row for vertical ones.</summary>
    public int PositionOf(int vehicle) => positions[vehicle];

    public (int Row, int Column) FirstCellOf(int vehicle)
    {
        var v = vehicles[vehicle];
        return v.Horizontal ? (v.Line, positions[vehicle]) : (positions[vehicle], v.Line);
    }

    /// <summary>Solved once the player's car reaches the exit gap with nothing left in its way.</summary>
    public bool IsSolved => positions[PlayerCar] + vehicles[PlayerCar].Length == Size;

    /// <summary>How many free cells lie ahead of a vehicle in one direction (−1 left/up, +1 right/down).</summary>
    public int FreeCells(int vehicle, int direction)
    {
        var occupied = Occupancy();
        var v = vehicles[vehicle];
        var cell = direction > 0 ? positions[vehicle] + v.Length : positions[vehicle] - 1;
        var free = 0;
        while (cell is >= 0 and < Size && (occupied & Bit(v, cell)) == 0)
        {
            free++;
            cell += direction;
        }
        return free;
    }

    internal bool CanSlide(int vehicle, int delta) =>
        vehicle >= 0 && vehicle < vehicles.Length && delta != 0 && Math.Abs(delta) <= FreeCells(vehicle, Math.Sign(delta));

    /// <summary>Slides a vehicle if the way is clear; an illegal slide changes nothing.</summary>
    internal bool TrySlide(int vehicle, int delta)
    {
        if (!CanSlide(vehicle, delta)) return false;
        positions[vehicle] += delta;
        return true;
    }

    /// <summary>The vehicle covering a cell, or −1 for an empty one.</summary>
    public int VehicleAt(int row, int column)
    {
        for (var i = 0; i < vehicles.Length; i++)
        {
            var (r, c) = FirstCellOf(i);
            var v = vehicles[i];
            if (v.Horizontal ? row == r && column >= c && column < c + v.Length
                             : column == c && row >= r && row < r + v.Length)
                return i;
        }
        return -1;
    }

    /// <summary>Every legal single move from here: each vehicle slid by each distance it can go.</summary>
    internal void AddMoves(List<PuzzleMove> moves)
    {
        for (var i = 0; i < vehicles.Length; i++)
        {
            for (var d = FreeCells(i, -1); d > 0; d--) moves.Add(new PuzzleMove(i, -d));
            for (var d = FreeCells(i, +1); d > 0; d--) moves.Add(new PuzzleMove(i, d));
        }
    }

    public ulong StateKey()
    {
        ulong key = 0;
        for (var i = 0; i < positions.Length; i++) key |= (ulong)positions[i] << (i * BitsPerVehicle);
        return key;
    }

    public void Restore(ulong key)
    {
        for (var i = 0; i < positions.Length; i++)
            positions[i] = (int)((key >> (i * BitsPerVehicle)) & ((1 << BitsPerVehicle) - 1));
    }

    public PuzzleBoard Clone() => new(vehicles, (int[])positions.Clone());

    /// <summary>
    /// Reads a layout of 36 cells, row by row from the top ('/' or whitespace between rows is ignored):
    /// '.' is empty, 'A' the player's car, any other letter one more vehicle.
    /// </summary>
    public static PuzzleBoard Parse(string layout)
    {
        var cells = layout.Where(ch => ch is not ('/' or ' ' or '\n' or '\r')).ToArray();
        if (cells.Length != Size * Size)
            throw new FormatException($"A layout has {Size * Size} cells, this one {cells.Length}");

        var letters = cells.Where(char.IsLetter).Distinct().OrderBy(ch => ch == 'A' ? 0 : 1).ThenBy(ch => ch).ToList();
        if (letters.Count == 0 || letters[0] != 'A') throw new FormatException("A layout needs the player's car 'A'");
        if (letters.Count > MaxVehicles) throw new FormatException($"At most {MaxVehicles} vehicles fit a layout");

        var vehicles = new PuzzleVehicle[letters.Count];
        var positions = new int[letters.Count];
        for (var i = 0; i < letters.Count; i++)
        {
            var indices = Enumerable.Range(0, cells.Length).Where(k => cells[k] == letters[i]).ToList();
            var (row, col) = (indices[0] / Size, indices[0] % Size);
            var horizontal = indices.All(k => k / Size == row);
            var expected = indices.Select((_, n) => horizontal ? indices[0] + n : indices[0] + n * Size);
            if (indices.Count is not (2 or 3) || !indices.SequenceEqual(expected))
                throw new FormatException($"Vehicle '{letters[i]}' must be a straight line of 2 or 3 cells");
            vehicles[i] = new PuzzleVehicle(horizontal, horizontal ? row : col, indices.Count);
            positions[i] = horizontal ? col : row;
        }
        if (!vehicles[PlayerCar].Horizontal || vehicles[PlayerCar].Line != ExitRow || vehicles[PlayerCar].Length != 2)
            throw new FormatException($"The player's car 'A' is a horizontal car on row {ExitRow}");
        return new PuzzleBoard(vehicles, positions);
    }

    public string ToLayout()
    {
        var cells = Enumerable.Repeat('.', Size * Size).ToArray();
        for (var i = 0; i < vehicles.Length; i++)
        {
            var (row, col) = FirstCellOf(i);
            for (var n = 0; n < vehicles[i].Length; n++)
                cells[vehicles[i].Horizontal ? row * Size + col + n : (row + n) * Size + col] = (char)('A' + i);
        }
        return string.Join('/', Enumerable.Range(0, Size).Select(r => new string(cells, r * Size, Size)));
    }

    ulong Occupancy()
    {
        ulong mask = 0;
        for (var i = 0; i < vehicles.Length; i++)
            for (var n = 0; n < vehicles[i].Length; n++)
                mask |= Bit(vehicles[i], positions[i] + n);
        return mask;
    }

    static ulong Bit(PuzzleVehicle v, int along) =>
        1UL << (v.Horizontal ? v.Line * Size + along : along * Size + v.Line);
}
