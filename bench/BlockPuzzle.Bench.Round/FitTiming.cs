using System.Diagnostics;
using BlockPuzzle.Game.Tests.Gameplay.Round;
using Project.Game;

namespace BlockPuzzle.Bench.Round;

/// <summary>Time of the game-over question: does any shape of a full tray fit the board?</summary>
public static class FitTiming
{
    private const int Iterations = 200_000;

    public static void Report()
    {
        using var driver = new RoundDriver(LevelDifficulty.Nightmare, 100);
        var round = driver.Round;
        var shapes = new List<ShapeInfo>();
        for (var i = 0; i < 3; i++)
            if (driver.Tray.ShapeIn(i) is { } shape) shapes.Add(shape);
        var usable = new List<ShapeInfo>();
        for (var i = 0; i < 1000; i++) round.FillUsableShapes(shapes, usable);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Iterations; i++) round.FillUsableShapes(shapes, usable);
        var micro = clock.Elapsed.TotalMilliseconds * 1000.0 / Iterations;
        Console.WriteLine($"Fit test of a full tray ({shapes.Count} shapes) against the board: {micro:0.00} microseconds");
    }
}
