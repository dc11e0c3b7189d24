using BlockPuzzle.Game.Tests.Gameplay.Round;
using Project.Game;

namespace BlockPuzzle.Bench.Round;

/// <summary>
/// Plays the tray as a careful player does: for every order of the shapes still in the tray it
/// places each in turn on its best-scored square, the lines it completes emptied before the next,
/// and keeps the order that places the most shapes, then clears the most targets, then completes
/// the most lines, then leaves the most empty squares. It drops that order's first shape and
/// thinks again on the next turn.
/// </summary>
public sealed class CarefulBot : RoundBot
{
    private static readonly int[][] Orders =
    {
        new[] { 0, 1, 2 }, new[] { 0, 2, 1 }, new[] { 1, 0, 2 },
        new[] { 1, 2, 0 }, new[] { 2, 0, 1 }, new[] { 2, 1, 0 },
    };

    private bool[] filled = Array.Empty<bool>();
    private bool[] targets = Array.Empty<bool>();

    protected override (int slot, Block? square) Choose(RoundDriver driver)
    {
        var round = driver.Round;
        var grid = round.blockGrid;
        Save(grid);
        var best = (slot: -1, square: (Block?)null, outcome: long.MinValue);
        foreach (var order in Orders)
        {
            var placed = 0;
            var cleared = 0;
            var lines = 0;
            var first = (slot: -1, square: (Block?)null);
            foreach (var slot in order)
            {
                if (driver.Tray.ShapeIn(slot) is not { } shape) continue;
                // The first drop is one the tray lets the player take now.
                if (first.square is null && !shape.canPlace) break;
                var (square, _) = BestSquare(round, shape);
                if (square is null) break;
                if (first.square is null) first = (slot, square);
                var (l, t) = Place(round, shape, square);
                placed++;
                lines += l;
                cleared += t;
            }
            var empty = 0;
            foreach (var square in grid) if (!square.isFilled) empty++;
            var outcome = placed * 100_000_000L + cleared * 1_000_000L + lines * 1_000L + empty;
            Restore(grid);
            if (first.square is not null && outcome > best.outcome) best = (first.slot, first.square, outcome);
        }
        return (best.slot, best.square);
    }

    private void Save(List<Block> grid)
    {
        if (filled.Length != grid.Count)
        {
            filled = new bool[grid.Count];
            targets = new bool[grid.Count];
        }
        for (var i = 0; i < grid.Count; i++)
        {
            filled[i] = grid[i].isFilled;
            targets[i] = grid[i].isTarget;
        }
    }

    private void Restore(List<Block> grid)
    {
        for (var i = 0; i < grid.Count; i++)
        {
            grid[i].isFilled = filled[i];
            grid[i].isTarget = targets[i];
        }
    }
}
