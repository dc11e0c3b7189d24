using System.Diagnostics;
using BlockPuzzle.Game.Testing;
using Project.Game;

namespace BlockPuzzle.Bench.Round;

/// <summary>
/// Time of the game-over question: does any shape of a full tray fit the board? Asked of the round as
/// the game asks it (one look at the board for the whole tray), beside the square-by-square walk it
/// replaced, in turns of blocks so that both see the same machine load.
/// </summary>
public static class FitTiming
{
    private const double TargetMicroseconds = 0.2;
    private const int Block = 20_000;
    private const int Turns = 10;

    public static void Report()
    {
        using var driver = new RoundDriver(LevelDifficulty.Nightmare, 100);
        var round = driver.Round;
        var shapes = new List<ShapeInfo>();
        for (var i = 0; i < 3; i++)
            if (driver.Tray.ShapeIn(i) is { } shape) shapes.Add(shape);
        var grid = round.blockGrid;
        var dealt = new bool[grid.Count];
        for (var i = 0; i < grid.Count; i++) dealt[i] = grid[i].isFilled;

        var boards = new (string Name, Func<int, bool> Filled)[]
        {
            ("the level's board", i => dealt[i]),
            // Every square taken: nothing fits, and nothing is left to try.
            ("a full board", _ => true),
            // Every other square free: nothing of two squares fits, and every free square is tried.
            ("a chequered board", i => (i / 10 + i % 10) % 2 == 0),
        };
        var usable = new List<ShapeInfo>();
        // Two seconds of both, so the runtime has compiled them again at full optimisation before any block is timed.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 2)
        {
            round.FillUsableShapes(shapes, usable);
            SquareBySquare(round, shapes, usable);
        }
        Console.WriteLine($"Fit test of a full tray ({shapes.Count} shapes: {string.Join(", ", shapes.Select(s => s.ShapeBlocks.Count + " squares"))}), median of {Turns} blocks of {Block:N0}:");
        foreach (var (name, filled) in boards)
        {
            for (var i = 0; i < grid.Count; i++) grid[i].isFilled = filled(i);
            var mask = new List<double>();
            var squares = new List<double>();
            for (var turn = 0; turn < Turns + 1; turn++)
            {
                var byMask = Time(() => round.FillUsableShapes(shapes, usable));
                var bySquares = Time(() => SquareBySquare(round, shapes, usable));
                if (turn == 0) continue; // each board's first turn settles its caches
                mask.Add(byMask);
                squares.Add(bySquares);
            }
            var median = Median(mask);
            var verdict = median <= TargetMicroseconds ? "meets" : "MISSES";
            Console.WriteLine($"  {name,-18} {median:0.000} us (square by square {Median(squares):0.000} us); {verdict} the target of {TargetMicroseconds} us");
        }
        for (var i = 0; i < grid.Count; i++) grid[i].isFilled = dealt[i];
    }

    private static double Time(Action ask)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Block; i++) ask();
        return clock.Elapsed.TotalMilliseconds * 1000.0 / Block;
    }

    private static void SquareBySquare(GamePlay round, List<ShapeInfo> shapes, List<ShapeInfo> result)
    {
        result.Clear();
        foreach (var shape in shapes)
            if (!result.Contains(shape) && BoardFit.FitsAnywhereBySquares(round.blockGrid, round.rowCount, round.columnCount,
                    shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY))
                result.Add(shape);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
