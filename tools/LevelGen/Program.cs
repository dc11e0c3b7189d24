using System.Diagnostics;
using System.Globalization;
using LevelGen;
using LevelGen.Play;
using Project.Game;

// dotnet run -c Release --project tools/LevelGen [-- --seeds K] [--first-seed F] [--workers W] [--check] [--out <resources folder>]
// Plays every level file with the careful bot on the game's round rules, the tray dealt from seeds
// F..F+K-1 (1..32 by default), and regrades the set: a level the bot completes on fewer than two
// deals is designed again, easier step by step, until it is; a difficulty's first level completed
// less often than the difficulty on average is eased until it is not; while a difficulty is
// completed as often as the one before it (or nearly), its most often completed levels are designed
// again, harder, until it is completed less often. Levels that already grade right are kept as they
// are. With --check nothing is written: it reports the grading and fails when the files do not
// grade right (a level never completed, or a difficulty completed as often as the one before it).
var seeds = 32;
var firstSeed = 1;
var workers = 6;
var check = false;
string? resources = null;
for (var a = 0; a < args.Length; a++)
{
    switch (args[a])
    {
        case "--seeds" when a + 1 < args.Length: seeds = Count(args[++a], 1000); break;
        case "--first-seed" when a + 1 < args.Length: firstSeed = Count(args[++a], int.MaxValue - 1000); break;
        case "--workers" when a + 1 < args.Length: workers = Count(args[++a], 64); break;
        case "--check": check = true; break;
        case "--out" when a + 1 < args.Length: resources = args[++a]; break;
        default: throw new ArgumentException($"unknown argument '{args[a]}'");
    }
}
resources ??= Path.Combine(FindRepositoryRoot(), "assets", "Resources");

const ulong LevelSalt = 20240601;
var clock = Stopwatch.StartNew();
var grader = new Grader(seeds, workers, firstSeed);
var set = new LevelSet(resources);
var before = grader.GradeAll(set);
Console.WriteLine($"Careful bot on the game's round rules, every level over seeds {firstSeed}..{firstSeed + seeds - 1} ({set.Count * seeds} rounds, {workers} workers)");
Report("before", before);
if (check)
{
    var problems = grader.Problems(before);
    foreach (var problem in problems) Console.WriteLine(problem);
    Console.WriteLine(problems.Count == 0 ? "the level files grade right" : $"{problems.Count} grading problems");
    Console.WriteLine($"{clock.Elapsed.TotalSeconds:0} s");
    return problems.Count == 0 ? 0 : 1;
}

var wins = new Dictionary<(int Mode, int Level), int>(before);
var changed = new SortedDictionary<(int Mode, int Level), string>();

// Impossible levels first: each is eased until the bot completes it on more than one deal.
var rare = wins.Where(w => w.Value < Grader.RegradeLeastWins).Select(w => w.Key).ToList();
grader.Redesign(rare, set, wins, changed, LevelSalt, (_, won) => won >= Grader.RegradeLeastWins, harder: false);

// A difficulty opens gently: its first level is completed at least as often as its levels are on average.
var average = Enumerable.Range(0, LevelRecipe.Modes).ToDictionary(mode => mode, mode => grader.Share(grader.Percent(wins, mode)));
var steep = Enumerable.Range(0, LevelRecipe.Modes).Select(mode => (mode, 1)).Where(key => wins[key] < average[key.mode]).ToList();
grader.Redesign(steep, set, wins, changed, LevelSalt, (key, won) => won >= average[key.Mode], harder: false);

// Then the order: each difficulty completed less often than the one before it.
for (var mode = 1; mode < LevelRecipe.Modes; mode++)
{
    for (var pass = 0; pass < 40 && !grader.FallsFrom(wins, mode); pass++)
    {
        // The levels completed most often, never a difficulty's first level, a few at a time.
        var easiest = wins.Where(w => w.Key.Mode == mode && w.Key.Level > 1)
            .OrderByDescending(w => w.Value).ThenByDescending(w => w.Key.Level)
            .Take(workers).Select(w => w.Key).ToList();
        if (easiest.Count == 0 || wins[easiest[0]] <= Grader.RegradeLeastWins) break;
        var now = easiest.ToDictionary(key => key, key => wins[key]);
        grader.Redesign(easiest, set, wins, changed, LevelSalt + (ulong)pass + 1,
            (key, won) => won >= Grader.RegradeLeastWins && won < now[key], harder: true);
    }
}

Report("after", wins);
foreach (var problem in grader.Problems(wins)) Console.WriteLine(problem);
set.Write();
Console.WriteLine($"{changed.Count} levels designed again:");
foreach (var group in changed.GroupBy(c => c.Key.Mode))
    Console.WriteLine($"  {(LevelDifficulty)group.Key}: {string.Join(' ', group.Select(c => c.Key.Level))}");
Console.WriteLine($"{clock.Elapsed.TotalSeconds:0} s");
return 0;

void Report(string when, IReadOnlyDictionary<(int Mode, int Level), int> graded)
{
    Console.WriteLine($"{when}:");
    for (var mode = 0; mode < LevelRecipe.Modes; mode++)
    {
        var levels = graded.Where(w => w.Key.Mode == mode).ToList();
        var won = levels.Sum(w => w.Value);
        var none = levels.Where(w => w.Value == 0).Select(w => w.Key.Level).OrderBy(l => l).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {(LevelDifficulty)mode,-10} completed {won}/{levels.Count * seeds} ({100.0 * won / (levels.Count * seeds):0.0}%), level 1 {graded[(mode, 1)]}/{seeds}, levels never completed: {none.Count}")
            + (none.Count > 0 ? $" ({string.Join(' ', none)})" : ""));
    }
}

static int Count(string text, int most) =>
    int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
        ? Math.Min(n, most)
        : throw new ArgumentException($"'{text}' is not a count from 1 to {most}");

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "BlockPuzzle.sln")))
            return dir.FullName;
    }
    throw new DirectoryNotFoundException("run inside the repository or pass --out <resources folder>");
}
