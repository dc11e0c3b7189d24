using Project.Game;

namespace LevelGen.Play;

/// <summary>A tray shape as the planner reads it: its blocks and its anchor offsets; null for an empty slot.</summary>
public readonly record struct TrayPiece(List<ShapeBlock> Blocks, int OffsetX, int OffsetY);

/// <summary>
/// Chooses a drop as a careful player does: for every order of the shapes in the tray it places
/// each in turn on its best-scored square, the lines it completes emptied before the next, and
/// keeps the order that places the most shapes, then clears the most targets, then completes the
/// most lines, then leaves the most empty squares. It answers that order's first drop; the caller
/// drops it and asks again. A square scores by the lines the shape completes there, then the
/// targets those lines hold, then by lying low and to the left. The board is read and restored,
/// never left changed.
/// </summary>
public sealed class CarefulPlanner
{
    private static readonly int[][] Orders =
    {
        new[] { 0, 1, 2 }, new[] { 0, 2, 1 }, new[] { 1, 0, 2 },
        new[] { 1, 2, 0 }, new[] { 2, 0, 1 }, new[] { 2, 1, 0 },
    };

    private readonly List<Block> landing = new();
    private readonly List<int> rows = new();
    private readonly List<int> columns = new();
    private bool[] filled = Array.Empty<bool>();
    private bool[] targets = Array.Empty<bool>();
    private int[] ids = Array.Empty<int>();

    /// <summary>The slot to drop and the square its first block goes on; (-1, -1) when no shape fits.</summary>
    public (int Slot, int Anchor) Choose(List<Block> grid, IReadOnlyList<TrayPiece?> tray)
    {
        Save(grid);
        var best = (slot: -1, anchor: -1, outcome: long.MinValue);
        foreach (var order in Orders)
        {
            var placed = 0;
            var cleared = 0;
            var lines = 0;
            var first = (slot: -1, anchor: -1);
            foreach (var slot in order)
            {
                if (slot >= tray.Count || tray[slot] is not { } piece) continue;
                var (anchor, _) = BestSquare(grid, piece);
                if (anchor < 0) break;
                if (first.anchor < 0) first = (slot, anchor);
                var (l, t) = Place(grid, piece, anchor);
                placed++;
                lines += l;
                cleared += t;
            }
            var empty = 0;
            foreach (var square in grid) if (!square.isFilled) empty++;
            var outcome = placed * 100_000_000L + cleared * 1_000_000L + lines * 1_000L + empty;
            Restore(grid);
            if (first.anchor >= 0 && outcome > best.outcome) best = (first.slot, first.anchor, outcome);
        }
        return (best.slot, best.anchor);
    }

    /// <summary>The square where the shape scores best on the board as it stands, or -1 when it fits nowhere.</summary>
    public (int Anchor, int Score) BestSquare(List<Block> grid, TrayPiece piece)
    {
        var best = (anchor: -1, score: int.MinValue);
        for (var i = 0; i < grid.Count; i++)
        {
            var square = grid[i];
            if (square.isFilled
                || !BoardFit.CanPlaceAt(grid, BoardRound.Rows, BoardRound.Columns, square.rowID, square.columnID, piece.Blocks, piece.OffsetX, piece.OffsetY))
                continue;
            var score = Evaluate(grid, piece, i);
            if (score > best.score) best = (i, score);
        }
        return best;
    }

    private int Evaluate(List<Block> grid, TrayPiece piece, int anchor)
    {
        BoardRound.Landing(grid, piece.Blocks, piece.OffsetX, piece.OffsetY, anchor, landing);
        foreach (var square in landing) square.isFilled = true;
        FindLines(grid);
        var held = 0;
        foreach (var square in grid)
            if (square.isTarget && (rows.Contains(square.rowID) || columns.Contains(square.columnID))) held++;
        foreach (var square in landing) square.isFilled = false;
        var at = grid[anchor];
        return (rows.Count + columns.Count) * 1000 + held * 100 + at.rowID * 10 - at.columnID / 5;
    }

    // Sets the shape's blocks and empties the lines they complete, as a drop does.
    private (int Lines, int Targets) Place(List<Block> grid, TrayPiece piece, int anchor)
    {
        BoardRound.Landing(grid, piece.Blocks, piece.OffsetX, piece.OffsetY, anchor, landing);
        foreach (var square in landing) square.SetFilledBlock();
        FindLines(grid);
        return (rows.Count + columns.Count, BoardRound.EmptyLines(grid, rows, columns));
    }

    private void FindLines(List<Block> grid)
    {
        rows.Clear();
        columns.Clear();
        BoardFit.FindCompletedLines(grid, landing, rows, columns);
    }

    private void Save(List<Block> grid)
    {
        if (filled.Length != grid.Count)
        {
            filled = new bool[grid.Count];
            targets = new bool[grid.Count];
            ids = new int[grid.Count];
        }
        for (var i = 0; i < grid.Count; i++)
        {
            filled[i] = grid[i].isFilled;
            targets[i] = grid[i].isTarget;
            ids[i] = grid[i].blockID;
        }
    }

    private void Restore(List<Block> grid)
    {
        for (var i = 0; i < grid.Count; i++)
        {
            grid[i].isFilled = filled[i];
            grid[i].isTarget = targets[i];
            grid[i].blockID = ids[i];
        }
    }
}
