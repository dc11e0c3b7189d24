using System.Collections.Concurrent;
using LevelGen;
using Project.Game;

// dotnet run --project tools/LevelGen [-- --out <resources folder>] [--check]
// Writes every level file under the resources folder; with --check it only compares and fails on
// any difference, so the committed files can be proven to come from this generator.
var check = args.Contains("--check");
var outIndex = Array.IndexOf(args, "--out");
var resources = outIndex >= 0 && outIndex + 1 < args.Length ? args[outIndex + 1] : Path.Combine(FindRepositoryRoot(), "assets", "Resources");

const ulong LevelSalt = 20240601;
const ulong TestSetSalt = 20240602;
const int TestSet = 1;

var bot = new PlayBot(ShapeTable.Create());
var jobs = new List<(string Path, LevelRecipe Recipe, ulong Salt)>();
for (var mode = 0; mode < LevelRecipe.Modes; mode++)
{
    for (var level = 1; level <= LevelRecipe.LevelsPerMode; level++)
        jobs.Add((LevelFile.LevelPath(mode, level), LevelRecipe.For(mode, level), LevelSalt));
}
// The trial set plays the easy recipe with other layouts.
for (var level = 1; level <= LevelRecipe.LevelsPerMode; level++)
    jobs.Add((LevelFile.TestLevelPath(TestSet, level), LevelRecipe.For(0, level), TestSetSalt));

var designs = new ConcurrentDictionary<string, DesignedLevel>();
Parallel.ForEach(jobs, job => designs[job.Path] = new LevelDesigner(bot, job.Salt).Create(job.Recipe));

var differences = 0;
foreach (var (path, _, _) in jobs)
{
    var file = Path.Combine(resources, path);
    var text = LevelFile.Text(designs[path].Grid);
    if (check)
    {
        if (!File.Exists(file) || File.ReadAllText(file) != text)
        {
            Console.WriteLine($"differs: {path}");
            differences++;
        }
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllText(file, text);
}

PrintSummary(jobs.Select(j => (j.Path, designs[j.Path])).ToList());
if (check)
{
    Console.WriteLine(differences == 0 ? "all level files match" : $"{differences} level files differ");
    return differences == 0 ? 0 : 1;
}
Console.WriteLine($"wrote {jobs.Count} level files under {resources}");
return 0;

static void PrintSummary(List<(string Path, DesignedLevel Design)> results)
{
    Console.WriteLine("set        crystals  wood  lines  bot wins  eased");
    foreach (var set in results.GroupBy(r => Path.GetDirectoryName(r.Path)!))
    {
        var designs = set.Select(r => r.Design).ToList();
        Console.WriteLine(
            $"{Path.GetFileName(set.Key),-10} {designs.Average(d => d.Grid.Count(CellKind.Crystal)),8:F1} {designs.Average(d => d.Grid.Count(CellKind.Wood)),5:F1}" +
            $" {designs.Average(d => LevelMetrics.LinesToClear(d.Grid)),6:F1} {designs.Average(d => d.WinRate),9:P0} {designs.Count(d => d.EasedRounds > 0),6}");
    }
}

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "BlockPuzzle.sln")))
            return dir.FullName;
    }
    throw new DirectoryNotFoundException("run inside the repository or pass --out <resources folder>");
}
