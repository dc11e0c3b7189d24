using System.Diagnostics;
using System.Globalization;
using BlockPuzzle.Bench.Round;
using BlockPuzzle.Game.Tests.Gameplay.Round;
using Project.Game;

// Usage: BlockPuzzle.Bench.Round [levels per difficulty, default 5]
var levelsPerDifficulty = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? Math.Min(n, 100) : 5;
var step = 100 / levelsPerDifficulty;

var totalFrames = 0L;
var totalRounds = 0;
var clock = Stopwatch.StartNew();
Console.WriteLine($"Greedy bot, {levelsPerDifficulty} levels per difficulty (every {step}th level from 1)");
foreach (var difficulty in Enum.GetValues<LevelDifficulty>())
{
    var completed = 0;
    var turns = 0;
    for (var i = 0; i < levelsPerDifficulty; i++)
    {
        var level = 1 + i * step;
        using var driver = new RoundDriver(difficulty, level);
        var frames = 0;
        driver.Host.Drawing += _ => frames++;
        var bot = new GreedyBot();
        if (bot.Play(driver)) completed++;
        turns += bot.Turns;
        totalFrames += frames;
        totalRounds++;
    }
    Console.WriteLine($"  {difficulty,-10} completed {completed}/{levelsPerDifficulty} ({100.0 * completed / levelsPerDifficulty:0}%), {turns / (double)levelsPerDifficulty:0.0} drops a round");
}
var seconds = clock.Elapsed.TotalSeconds;
Console.WriteLine($"Rounds {totalRounds} in {seconds:0.0} s: {totalRounds / seconds:0.00} rounds/s, {totalFrames / seconds:0} frames/s ({totalFrames} frames)");

SteadyFrame.Report();
BoardScroll.Report();
FitTiming.Report();
