using System.Diagnostics;
using System.Globalization;
using BlockPuzzle.Bench.Scenes;
using BlockPuzzle.Desktop;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Raylib;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game;
using BlockPuzzle.Game.Testing;
using Project.Game;
using RL = Raylib_cs.Raylib;

// The game's own scenes in the window at 540x960, uncapped, each beside a plain Raylib loop
// replaying the frame it drew; then the process's memory at the menu, after bot rounds and after
// opening every scene ten times.
// Usage: BlockPuzzle.Bench.Scenes [--quick] [--frames N] [--rounds N] [--only TITLE] [--no-memory] [--largest] [--alloc-types] [--screenshots DIR]
var quick = args.Contains("--quick");
var frames = Option("--frames") ?? (quick ? 200 : 600);
var rounds = Option("--rounds") ?? (quick ? 10 : 100);
const int WarmFrames = 60;
const int Block = 50;
const double MaxOverdraw = 3.0, MaxRatio = 1.10;

if (DisplayCheck.MissingDisplay() is { } reason)
{
    Console.WriteLine($"Scene benchmark skipped: {reason}");
    return 1;
}

var dataFolder = Path.Combine(Path.GetTempPath(), "blockpuzzle-bench-scenes-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
Directory.CreateDirectory(dataFolder);
var context = new EngineContext();
var assets = Path.GetFullPath(AppFolders.FindAssets(AppContext.BaseDirectory) ?? "assets");
context.MakeCurrent();
new GameComposition(new GameOptions
{
    Platform = DesktopPlatformServices.ForThisMachine(dataFolder, typeof(GameComposition).Assembly, context.Log),
    Stores = (c, file) => new FileKeyValueStore(dataFolder, file, c.Log),
    AssetsRoot = assets,
}).Compose(context);
// A returning player: the first-play tutorial and the screens' first-visit tips are behind them.
var store = GameComposition.EnsureStore(context);
FirstPlay.MarkDone(store);
store.TUTORIAL_PROP_ACTIVE = store.TUTORIAL_SHOP_ACTIVE = store.TUTORIAL_LEADERBOARD_ACTIVE = true;
store.TUTORIAL_CUSTOMIZE_ACTIVE = store.TUTORIAL_USER_PROFILE_ACTIVE = true;

using var raylib = new RaylibHost(context, new RaylibHostOptions { AssetsFolder = assets });
raylib.Open();
var host = new SceneHost(context, raylib);

Console.WriteLine($"Scenes at {raylib.Viewport.Width}x{raylib.Viewport.Height}, {frames} frames each after {WarmFrames} to warm up, in blocks of {Block} taking turns with the replay (times in ms); {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} cores, load average {LoadAverage()}");
Console.WriteLine("| scene | median | p99 | replay median | replay p99 | ratio | draw calls | textures | quads | texts | overdraw | bytes/frame |");
Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
var times = new double[frames];
var replayTimes = new double[frames];
using var allocations = args.Contains("--alloc-types") ? new AllocationTypes() : null;
var only = Text("--only");
// Each scene's last timed frame as a picture, to compare what the player sees before and after a change.
var screenshots = Text("--screenshots");
var missed = new List<string>();
foreach (var scene in BenchScenes.All)
{
    if (only is not null && !scene.Title.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
    BenchScenes.Open(host, scene);
    var frame = 0;
    for (; frame < WarmFrames; frame++) EngineFrame();
    // The replay draws the frame the engine has just drawn, so both draw the same picture.
    using var list = DrawList.Record(context, raylib);
    for (var i = 0; i < WarmFrames; i++) list.Replay();

    allocations?.Samples.Clear();
    host.DrawBytes = 0;
    long bytes = 0;
    var backdropsBefore = raylib.Renderer.BackdropsDrawn;
    // Engine frames and replay frames take turns in blocks, so a change in the machine's load falls on both alike.
    for (var done = 0; done < frames; done += Block)
    {
        var count = Math.Min(Block, frames - done);
        if (allocations is not null) allocations.Listening = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = done; i < done + count; i++)
        {
            EngineFrame();
            times[i] = host.LastFrameMilliseconds;
        }
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        if (allocations is not null) allocations.Listening = false;
        for (var i = done; i < done + count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            list.Replay();
            replayTimes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
    var backdrops = raylib.Renderer.BackdropsDrawn - backdropsBefore;
    // The counts are of the engine's last frame, so one more engine frame comes after the replay's.
    EngineFrame();
    var drawCalls = raylib.Renderer.DrawCalls;
    var textures = raylib.Renderer.TexturesBound;
    if (screenshots is not null)
    {
        // One frame more, untimed: saving the picture takes far longer than drawing it.
        host.ScreenshotPath = Path.Combine(screenshots, scene.Title.Replace(' ', '-') + ".png");
        EngineFrame();
    }
    var (median, p99) = Percentiles(times);
    var (replayMedian, replayP99) = Percentiles(replayTimes);
    var ratio = median / replayMedian;
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
        "| {0} | {1:0.00} | {2:0.00} | {3:0.00} | {4:0.00} | {5:0.00} | {6} | {7} | {8} | {9} | {10:0.0} | {11:0.0} |",
        scene.Title, median, p99, replayMedian, replayP99, ratio, drawCalls, textures, list.Quads, list.Texts, list.Overdraw, bytes / (double)frames));
    if (list.Overdraw > MaxOverdraw) missed.Add(string.Format(CultureInfo.InvariantCulture, "{0}: overdraw {1:0.0}, target {2:0.0}", scene.Title, list.Overdraw, MaxOverdraw));
    if (ratio > MaxRatio) missed.Add(string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.00} x its replay, target {2:0.00}", scene.Title, ratio, MaxRatio));
    if (backdrops > 0) Console.WriteLine($"    the screen under the veil drawn afresh in {backdrops} of the {frames} frames");
    if (allocations is not null) Console.WriteLine($"    allocated: {allocations.Report()}; drawing {host.DrawBytes / (double)frames:0.0} bytes a frame");
    if (args.Contains("--largest")) foreach (var line in list.Largest(args.Contains("--all") ? 100000 : 30)) Console.WriteLine("    " + line);
    BenchScenes.Leave(host, scene);

    void EngineFrame()
    {
        scene.Frame?.Invoke(host, frame++);
        host.Step();
    }
}
Console.WriteLine(missed.Count == 0
    ? string.Format(CultureInfo.InvariantCulture, "Every scene within the targets: overdraw at most {0:0.0}, at most {1:0.00} x its replay.", MaxOverdraw, MaxRatio)
    : "Targets missed: " + string.Join("; ", missed));
Console.WriteLine($"Load average at the end: {LoadAverage()}");

if (args.Contains("--no-memory")) return 0;

// Memory: at the menu, after the bot's rounds, then after every scene opened ten times more.
host.Held = false;
BenchScenes.Open(host, BenchScenes.All[0]);
Memory("at the menu");
var completed = 0;
for (var i = 0; i < rounds; i++)
{
    var difficulty = (LevelDifficulty)(i % 6);
    using var driver = new RoundDriver(difficulty, 1 + i / 6 % 100);
    if (new GreedyBot().Play(driver)) completed++;
}
// Back to the menu, as a player goes after a round: the window's scene changes, as it does after every round played in it.
BenchScenes.Open(host, BenchScenes.All[0]);
Memory($"after {rounds} bot rounds ({completed} completed)");
for (var pass = 0; pass < 10; pass++)
    foreach (var scene in BenchScenes.All)
    {
        BenchScenes.Open(host, scene);
        BenchScenes.Leave(host, scene);
    }
BenchScenes.Open(host, BenchScenes.All[0]);
Memory("after every scene opened ten times");
context.NotifyQuit();
try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
return 0;

string? Text(string name) => Array.IndexOf(args, name) is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;

int? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
}

static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

static (double median, double p99) Percentiles(double[] values)
{
    var sorted = (double[])values.Clone();
    Array.Sort(sorted);
    return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)]);
}

static void Memory(string when)
{
    var managed = GC.GetTotalMemory(forceFullCollection: true);
    using var self = Process.GetCurrentProcess();
    self.Refresh();
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "Memory {0}: resident {1:0.0} MB, managed heap {2:0.0} MB",
        when, self.WorkingSet64 / 1048576.0, managed / 1048576.0));
}
