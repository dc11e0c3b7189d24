/*
 * Drives a whole round through the simulated pointer, looking one drop ahead. Play loops over
 * turns: Choose tries each placeable tray shape on each free square, Evaluate scores the landing
 * by filling the real board's squares and emptying them again, and the best pair is dropped. The
 * host must be stepped after each drop, since the board and tray change only as its frames run.
 */
using System.Numerics;
using BlockPuzzle.Game.Tests.Gameplay.Round;
using Helper.Gameplay;
using Project.Game;

namespace BlockPuzzle.Bench.Round;

/// <summary>
/// Plays a round with the pointer, each turn dropping the tray shape and square that complete the
/// most lines, breaking ties by the most targets cleared and then by the lowest, leftmost square.
/// </summary>
public sealed class GreedyBot
{
    private const int MaxTurns = 400;
    private const int MaxMisses = 3;

    private readonly List<int> rows = new();
    private readonly List<int> columns = new();
    private readonly List<Block> landing = new();

    public int Turns { get; private set; }

    /// <summary>Plays until the round ends; true when it was completed.</summary>
    public bool Play(RoundDriver driver)
    {
        var misses = 0;
        for (Turns = 0; Turns < MaxTurns && !driver.Round.IsRoundOver; Turns++)
        {
            var (slot, square) = Choose(driver);
            if (square is null)
            {
                // The tray may still be between states, so the bot waits and looks again before
                // giving up; a successful second look still uses up a turn.
                driver.Host.StepSeconds(0.6f);
                if (Choose(driver).square is null) break;
                continue;
            }
            var shape = driver.Tray.ShapeIn(slot);
            driver.DropOn(slot, square);
            driver.Host.StepSeconds(0.7f);
            // The same shape object in the slot means the drop did not take. Misses add up over
            // the whole round and are not reset by a good drop.
            if (ReferenceEquals(shape, driver.Tray.ShapeIn(slot)) && ++misses >= MaxMisses) break;
        }
        driver.Host.StepSeconds(1f);
        return driver.Round.IsRoundOver && driver.Outcome is true;
    }

    private (int slot, Block? square) Choose(RoundDriver driver)
    {
        var round = driver.Round;
        var best = (slot: -1, square: (Block?)null, score: int.MinValue);
        for (var slot = 0; slot < 3; slot++)
        {
            if (driver.Tray.ShapeIn(slot) is not { canPlace: true } shape) continue;
            foreach (var square in round.blockGrid)
            {
                if (square.isFilled || !round.CheckShapeCanPlace(square, shape)) continue;
                var score = Evaluate(round, shape, square);
                if (score > best.score) best = (slot, square, score);
            }
        }
        return (best.slot, best.square);
    }

    /// <summary>
    /// Call only after CheckShapeCanPlace: the landing squares must be on the board and empty,
    /// because they are set back to unfilled at the end.
    /// </summary>
    private int Evaluate(GamePlay round, ShapeInfo shape, Block anchor)
    {
        landing.Clear();
        foreach (var b in shape.ShapeBlocks)
            landing.Add(round.blockGrid[GridHelper.ConvertToGridIndex(anchor.rowID + b.rowID + shape.startOffsetX,
                anchor.columnID + b.columnID - shape.startOffsetY, round.columnCount)]);
        foreach (var square in landing) square.isFilled = true;
        rows.Clear();
        columns.Clear();
        BoardFit.FindCompletedLines(round.blockGrid, landing, rows, columns);
        var targets = 0;
        foreach (var square in round.blockGrid)
            if (square.isTarget && (rows.Contains(square.rowID) || columns.Contains(square.columnID))) targets++;
        foreach (var square in landing) square.isFilled = false;
        // One line, three targets, row 7 and column 6 score 1000 + 300 + 70 - 1 = 1369.
        return (rows.Count + columns.Count) * 1000 + targets * 100 + anchor.rowID * 10 - anchor.columnID / 5;
    }
}
