/*
 * Measures how often a bot completes levels and how fast rounds run without a display. The
 * arguments are read first; --fit and --agree each run their own report and exit. Otherwise every
 * difficulty, sampled level and seed gets a fresh driver and bot, whose wins, drops and frames are
 * summed into a line per difficulty and a total rate. The steady-frame, leaderboard and fit
 * reports follow.
 */
using System.Diagnostics;
using System.Globalization;
using BlockPuzzle.Bench.Round;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game;
using BlockPuzzle.Game.Testing;
using Project.Game;

// Usage: BlockPuzzle.Bench.Round [--bot greedy|careful] [--levels N] [--seeds S] [--agree] [--fit] [N]
// N levels per difficulty (default 5, at most 100: every level), spread evenly from level 1; each
// played once per seed (default 1), the tray dealt from seeds 1..S. --agree plays the same rounds in
// the scene and replays their drops on the level generator's sceneless round, reporting where they differ.
var levelsPerDifficulty = 5;
var seeds = 1;
var careful = false;
var agree = false;
for (var a = 0; a < args.Length; a++)
{
    switch (args[a])
    {
        case "--bot" when a + 1 < args.Length:
            careful = args[++a] switch
            {
                "careful" => true,
                "greedy" => false,
                var other => throw new ArgumentException($"unknown bot '{other}' (greedy or careful)"),
            };
            break;
        // Runs as soon as it is reached, so arguments after it are not read.
        case "--fit":
            FitTiming.Report();
            return;
        case "--agree":
            agree = true;
            break;
        case "--levels" when a + 1 < args.Length:
            levelsPerDifficulty = Count(args[++a], 100);
            break;
        case "--seeds" when a + 1 < args.Length:
            seeds = Count(args[++a], 1000);
            break;
        // A bare number sets the levels; an unknown flag, or one missing its value, also lands
        // here and makes Count throw.
        default:
            levelsPerDifficulty = Count(args[a], 100);
            break;
    }
}
// Agreement plays with the careful bot whatever --bot says.
if (agree)
{
    Agreement.Report(levelsPerDifficulty, seeds);
    return;
}
// Whole division: 5 levels give a step of 20 and levels 1, 21, 41, 61 and 81; 30 give a step of 3
// and end at level 88.
var step = 100 / levelsPerDifficulty;

var totalFrames = 0L;
var totalRounds = 0;
var clock = Stopwatch.StartNew();
Console.WriteLine($"{(careful ? "Careful" : "Greedy")} bot, {levelsPerDifficulty} levels per difficulty (every {step}th level from 1), {seeds} seed(s) each");
foreach (var difficulty in Enum.GetValues<LevelDifficulty>())
{
    var completed = 0;
    var turns = 0;
    var never = new List<int>();
    for (var i = 0; i < levelsPerDifficulty; i++)
    {
        var level = 1 + i * step;
        var wins = 0;
        for (var seed = 1; seed <= seeds; seed++)
        {
            var dealt = seed;
            using var driver = new RoundDriver(difficulty, level, options: new GameOptions { Random = new SeededRandom(dealt) });
            var frames = 0;
            driver.Host.Drawing += _ => frames++;
            RoundBot bot = careful ? new CarefulBot() : new GreedyBot();
            if (bot.Play(driver)) wins++;
            turns += bot.Turns;
            totalFrames += frames;
            totalRounds++;
        }
        completed += wins;
        // Listed only when no seed completed the level.
        if (wins == 0) never.Add(level);
    }
    var rounds = levelsPerDifficulty * seeds;
    Console.WriteLine($"  {difficulty,-10} completed {completed}/{rounds} ({100.0 * completed / rounds:0}%), {turns / (double)rounds:0.0} drops a round" +
        (never.Count > 0 ? $"; never completed: {string.Join(' ', never)}" : ""));
}
// Includes building each driver as well as playing.
var seconds = clock.Elapsed.TotalSeconds;
Console.WriteLine($"Rounds {totalRounds} in {seconds:0.0} s: {totalRounds / seconds:0.00} rounds/s, {totalFrames / seconds:0} frames/s ({totalFrames} frames)");

SteadyFrame.Report();
BoardScroll.Report();
FitTiming.Report();

// Accepts digits only and rejects 0, which would break the divisions above; a count over the limit
// is lowered to it, so 250 levels become 100.
static int Count(string text, int most) =>
    int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
        ? Math.Min(n, most)
        : throw new ArgumentException($"'{text}' is not a count from 1 to {most}");
