using BlockPuzzle.Engine.Platform;

namespace LevelGen;

/// <summary>
/// Where a layout puts its crystals. Each placer orders the cells it prefers; the designer then
/// fills whole symmetry orbits in that order. Clustered placers need few lines cleared, scattered
/// ones many, so the designer picks them by how hard the level should be.
/// </summary>
public static class CrystalPlacers
{
    public delegate List<(int Row, int Column)> Preference(LevelGrid grid, RepeatableRandom random);

    /// <summary>Placers with the hardness from which each is offered.</summary>
    public static readonly (string Name, double From, double To, Preference Order)[] All =
    {
        ("line", 0.0, 2.5, Line),
        ("centre", 0.0, 3.5, Centre),
        ("embedded", 0.5, 6.0, Embedded),
        ("ring", 1.5, 6.0, Ring),
        ("corners", 2.0, 6.0, Corners),
        ("diagonals", 3.0, 6.0, Diagonals),
        ("scatter", 3.5, 6.0, Scatter),
    };

    // Along one row or column, from the middle outwards: one cleared line takes them all.
    private static List<(int, int)> Line(LevelGrid grid, RepeatableRandom random)
    {
        var index = random.Range(2, 8);
        var across = random.Chance(0.5);
        return Enumerable.Range(0, LevelGrid.Size)
            .OrderBy(k => Math.Abs(2 * k - 9))
            .Select(k => across ? (index, k) : (k, index))
            .ToList();
    }

    private static List<(int, int)> Centre(LevelGrid grid, RepeatableRandom random) =>
        AllCells().OrderBy(cell => Distance(cell) + random.NextDouble() * 0.5).ToList();

    private static List<(int, int)> Corners(LevelGrid grid, RepeatableRandom random) =>
        AllCells().OrderByDescending(cell => Distance(cell) + random.NextDouble() * 2.0).ToList();

    // Inside or beside the wood, so the targets read as set into the figure.
    private static List<(int, int)> Embedded(LevelGrid grid, RepeatableRandom random) =>
        AllCells()
            .OrderByDescending(cell => WoodAround(grid, cell) + random.NextDouble() * 1.5)
            .ToList();

    private static List<(int, int)> Ring(LevelGrid grid, RepeatableRandom random)
    {
        var ring = random.Range(1, 4);
        return AllCells()
            .OrderBy(cell => Math.Abs(Chebyshev(cell) - ring) + random.NextDouble() * 0.5)
            .ToList();
    }

    // Every crystal on its own row and column: the most lines to clear.
    private static List<(int, int)> Diagonals(LevelGrid grid, RepeatableRandom random)
    {
        var shift = random.Range(0, 3);
        return AllCells()
            .OrderBy(cell => Math.Min(Math.Abs(cell.Row - cell.Column - shift), Math.Abs(cell.Row + cell.Column - 9 + shift))
                + random.NextDouble() * 0.5)
            .ToList();
    }

    private static List<(int, int)> Scatter(LevelGrid grid, RepeatableRandom random)
    {
        var cells = AllCells().ToList();
        random.Shuffle(cells);
        return cells;
    }

    private static IEnumerable<(int Row, int Column)> AllCells() =>
        Enumerable.Range(0, LevelGrid.CellCount).Select(k => (k / LevelGrid.Size, k % LevelGrid.Size));

    private static double Distance((int Row, int Column) cell) =>
        Math.Sqrt(Math.Pow(cell.Row - 4.5, 2) + Math.Pow(cell.Column - 4.5, 2));

    private static int Chebyshev((int Row, int Column) cell) =>
        (Math.Max(Math.Abs(2 * cell.Row - 9), Math.Abs(2 * cell.Column - 9)) - 1) / 2;

    private static int WoodAround(LevelGrid grid, (int Row, int Column) cell)
    {
        var count = grid[cell.Row, cell.Column] == CellKind.Wood ? 3 : 0;
        foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
        {
            var (r, c) = (cell.Row + dr, cell.Column + dc);
            if (LevelGrid.Inside(r, c) && grid[r, c] == CellKind.Wood)
                count++;
        }
        return count;
    }
}
