using System.Diagnostics;
using System.Globalization;
using BlockPuzzle.Bench.Startup;
using BlockPuzzle.Engine.Raylib;

// Start-up as a player meets it: the published program, launched as a process of its own, from the
// process start to its first frame on the screen and to a main menu fully shown that takes a click
// on Play (a returning player), each launch followed by one of a plain Raylib-cs window, whose first
// frame is the floor. With --breakdown, the bench's own copy of the program's set-up shows where a
// launch's time goes; with --memory [--rounds N], resident memory beside the plain window's.
var rounds = Array.IndexOf(args, ChildRun.RoundsFlag) is var r and >= 0 && r + 1 < args.Length &&
    int.TryParse(args[r + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : ChildRun.DefaultRounds;
if (args.Length >= 3 && args[0] == ChildRun.Flag) return ChildRun.Run(args[1], args[2], args.Contains(ChildRun.MemoryFlag), rounds);

const double FirstFrameTarget = 1.5;
const double MemoryTarget = 1.25;
const int CoverMs = 1200;
var launches = args.Contains("--quick") ? 3 : 7;
var program = Array.IndexOf(args, "--program") is var p and >= 0 && p + 1 < args.Length
    ? Path.GetFullPath(args[p + 1])
    : Path.Combine(RepositoryRoot(), "publish", "BlockPuzzle");
var plain = Path.Combine(AppContext.BaseDirectory, "BlockPuzzle.Bench.PlainWindow");

if (DisplayCheck.MissingDisplay() is { } noDisplay)
{
    Console.WriteLine($"No launch timed: {noDisplay}. Run under xvfb-run -a -s \"-screen 0 1280x1024x24\".");
    return 1;
}
if (!File.Exists(program))
{
    Console.WriteLine($"No published program at {program}: make it with `dotnet publish src/BlockPuzzle.Desktop -c Release -o publish`, or name one with --program PATH.");
    return 1;
}
using var probe = ScreenProbe.Open(out var why);
if (probe is null)
{
    Console.WriteLine($"The screen cannot be read: {why}.");
    return 1;
}
var watcher = new ShippedLaunch(probe);
if (watcher.CannotSee() is { } blind)
{
    Console.WriteLine($"The screen cannot be read: {blind}.");
    return 1;
}

var failed = false;
var dataFolder = ReturningPlayer();
Console.WriteLine($"{program}, a returning player, {launches} launches each taking turns with {Path.GetFileName(plain)}:");
// The first start after the tutorial writes the caches a returning player's start reads (the
// compile profile, the pictures the first frame drew); it runs to its own end, and shows the
// menu's settled look.
if (watcher.LearnMenu(Game(dataFolder, "--frames", "420")) is { } learnt)
{
    Console.WriteLine($"  the game's menu could not be learnt: {learnt}");
    return 1;
}
var (gameFirst, gameShown, gameTaken, plainFirst, loads) = (new List<double>(), new List<double>(), new List<double>(), new List<double>(), new List<double>());
var (earlyAnswers, answerDelays) = (new List<double>(), new List<double>());
for (var i = 0; i < launches; i++)
{
    loads.Add(LoadAverage());
    // Launches in turn: the menu pressed as soon as it takes a press, under its cover; then fully shown and pressed.
    var early = watcher.ToFirstPress(Game(dataFolder));
    ShippedLaunch.Stop(early.Process);
    early.Process.Dispose();
    var game = watcher.ToInteractiveMenu(Game(dataFolder));
    ShippedLaunch.Stop(game.Process);
    game.Process.Dispose();
    var floor = watcher.FirstFrame(new ProcessStartInfo(plain) { UseShellExecute = false, RedirectStandardOutput = true });
    ShippedLaunch.Stop(floor.Process);
    floor.Process.Dispose();
    Console.WriteLine(Text($"  game: first frame {Ms(game.FirstFrameMs)}, menu fully shown {Ms(game.ShownMs)}, clicked {Ms(game.FirstClickMs)}, answered {Ms(game.AnsweredMs)}{(game.Failure is { } f ? " (" + f + ")" : "")}; clicked under its cover from {Ms(early.FirstClickMs)}, answered {Ms(early.AnsweredMs)}{(early.Failure is { } e ? " (" + e + ")" : "")};  plain window: first frame {Ms(floor.FirstFrameMs)}"));
    if (game is { FirstFrameMs: { } a, ShownMs: { } b, FirstClickMs: { } c, AnswerDelayMs: { } delay })
        (gameFirst, gameShown, gameTaken, answerDelays) = ([.. gameFirst, a], [.. gameShown, b], [.. gameTaken, c], [.. answerDelays, delay]);
    else failed = true;
    if (early.AnsweredMs is { } answered) earlyAnswers.Add(answered);
    else failed = true;
    if (floor.FirstFrameMs is { } d) plainFirst.Add(d);
    else failed = true;
}
loads.Add(LoadAverage());
DeleteFolder(dataFolder);
if (gameFirst.Count > 0 && plainFirst.Count > 0)
{
    var ratio = Median(gameFirst) / Median(plainFirst);
    var interactive = Median(gameTaken);
    Console.WriteLine(Text($"Medians (load average {loads.Min():0.0} to {loads.Max():0.0} on {Environment.ProcessorCount} cores):"));
    Console.WriteLine(Text($"  first frame: game {Median(gameFirst):0} ms, plain window {Median(plainFirst):0} ms: {ratio:0.00} x (target {FirstFrameTarget:0.0} x){Missed(ratio <= FirstFrameTarget)}"));
    Console.WriteLine(Text($"  menu fully shown {Median(gameShown):0} ms, taking a press {interactive:0} ms (target {Launcher.TargetMs} ms){Missed(interactive <= Launcher.TargetMs)}"));
    // The press taken under the cover was the one sent an answer's delay before its answer showed.
    var firstPress = Median(earlyAnswers.Select(a => a - Median(answerDelays)).ToList());
    if (earlyAnswers.Count > 0)
        Console.WriteLine(Text($"  the menu's first press taken, under the scene change's cover: {firstPress:0} ms (its answer {Median(earlyAnswers):0} ms, less the {Median(answerDelays):0} ms an answer takes to show){Missed(firstPress <= Launcher.TargetMs)}"));
    // The scene change's cover: 0.2 s to opaque on the splash, 1 s away again over the menu.
    Console.WriteLine(Text($"  of the fully shown menu, the scene change's cover takes {CoverMs} ms, so it cannot show fully before {Median(gameFirst) + CoverMs:0} ms after this first frame"));
}

if (args.Contains("--breakdown")) failed |= Breakdown(args.Contains("--each-frame"));
if (args.Contains("--memory")) failed |= Memory(program, plain, rounds, watcher);
return failed ? 1 : 0;

ProcessStartInfo Game(string folder, params string[] more)
{
    var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var arg in (string[])["--data-dir", folder, .. more]) start.ArgumentList.Add(arg);
    return start;
}

// A data folder past the first-play tutorial, left by the bench's own copy of the program's set-up.
static string ReturningPlayer()
{
    var folder = NewDataFolder();
    Launcher.Launch(ChildRun.Headless, folder);
    return folder;
}

// The game at its menu and after bot rounds, beside the plain window, in resident MB.
static bool Memory(string program, string plain, int rounds, ShippedLaunch watcher)
{
    var dataFolder = ReturningPlayer();
    var load = LoadAverage();
    // The published program as a player runs it, read from outside once its menu has settled.
    var shipped = ReadAfter(new ProcessStartInfo(program) { ArgumentList = { "--data-dir", dataFolder }, UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true }, watcher);
    var floor = ReadAfter(new ProcessStartInfo(plain) { UseShellExecute = false, RedirectStandardOutput = true }, watcher);
    // The rounds are played by the bench's own copy of the set-up, in the window's context.
    Launcher.Launch(ChildRun.Window, dataFolder);
    var played = Launcher.Launch(ChildRun.Window, dataFolder, memory: true, rounds);
    DeleteFolder(dataFolder);
    Console.WriteLine(Text($"Resident memory, MB (load average {load:0.0}): the published game at its menu and a plain Raylib-cs window of the same size, read from outside; the bench's copy of the game at its menu and after {rounds} bot rounds played in its window:"));
    Console.WriteLine("| part | published game at the menu | plain window | bench's game at the menu | after the rounds |");
    Console.WriteLine("| --- | ---: | ---: | ---: | ---: |");
    foreach (var (part, mb) in shipped)
    {
        var menu = played.Memory.FirstOrDefault(m => m.when == ChildRun.MemoryAtMenu && m.part == part).mb;
        var after = played.Memory.FirstOrDefault(m => m.when == ChildRun.MemoryAfterRounds && m.part == part).mb;
        Console.WriteLine(Text($"| {part} | {mb:0.0} | {floor.FirstOrDefault(m => m.part == part).mb:0.0} | {menu:0.0} | {after:0.0} |"));
    }
    foreach (var (when, part, mb) in played.Memory.Where(m => m.when == ChildRun.MemoryAtMenu && m.part.StartsWith("  of which", StringComparison.Ordinal)))
        Console.WriteLine(Text($"| {part} | | | {mb:0.0} | {played.Memory.FirstOrDefault(m => m.when == ChildRun.MemoryAfterRounds && m.part == part).mb:0.0} |"));
    var floorMb = floor.FirstOrDefault(m => m.part == MemoryReport.Total).mb;
    if (floorMb <= 0 || shipped.Count == 0 || played.Memory.Count == 0) return true;
    var atMenu = shipped.First(m => m.part == MemoryReport.Total).mb / floorMb;
    var afterRounds = played.Memory.FirstOrDefault(m => m.when == ChildRun.MemoryAfterRounds && m.part == MemoryReport.Total).mb / floorMb;
    Console.WriteLine(Text($"  at the menu {atMenu:0.00} x the plain window, after the rounds {afterRounds:0.00} x (target {MemoryTarget:0.00} x){Missed(atMenu <= MemoryTarget && afterRounds <= MemoryTarget)}"));
    return false;
}

// Starts a program, lets it settle past its first frame (a menu's fade and first pictures), reads its memory and ends it.
static List<(string part, double mb)> ReadAfter(ProcessStartInfo start, ShippedLaunch watcher)
{
    var launch = watcher.FirstFrame(start);
    using var process = launch.Process;
    Thread.Sleep(4000);
    var memory = process.HasExited ? [] : MemoryReport.Of(process.Id);
    ShippedLaunch.Stop(process);
    return memory;
}

// The bench's own copy of the program's set-up, headless and in the window: where a launch's time went.
static bool Breakdown(bool eachFrame)
{
    var failed = false;
    foreach (var mode in new[] { ChildRun.Headless, ChildRun.Window })
    {
        var dataFolder = NewDataFolder();
        Console.WriteLine($"The bench's copy of the set-up, {mode}:");
        Launcher.Result? last = null;
        for (var i = 0; i < 3; i++)
        {
            var launch = Launcher.Launch(mode, dataFolder);
            failed |= launch.ReadyMs is null;
            var label = i == 0 ? "first install" : "returning   ";
            Console.WriteLine(launch.ReadyMs is { } ms
                ? Text($"  {label}  {ms,7:0} ms in the process, {launch.ParentMs,7:0} ms from launch; {launch.Frames} frames, {launch.GameSeconds:0.00} s game time")
                : $"  {label}  no interactive menu");
            last = launch;
        }
        if (last is { ReadyMs: not null }) WhereTheTimeWent(last, eachFrame);
        DeleteFolder(dataFolder);
    }
    return failed;
}

// Each step of setting up, then each run of frames in one scene, with its longest frame.
static void WhereTheTimeWent(Launcher.Result launch, bool eachFrame)
{
    Console.WriteLine("  where the last launch's time went:");
    var previous = 0.0;
    foreach (var (name, at) in launch.Steps)
    {
        Console.WriteLine(Text($"    {name,-24} {at - previous,6:0} ms"));
        if (name == "window open")
            foreach (var (part, ms) in launch.Parts) Console.WriteLine(Text($"      {part,-22} {ms,6:0} ms"));
        previous = at;
    }
    for (var i = 0; i < launch.FrameEnds.Count;)
    {
        var scene = launch.FrameEnds[i].scene;
        var (count, longest, start) = (0, 0.0, previous);
        for (; i < launch.FrameEnds.Count && launch.FrameEnds[i].scene == scene; i++, count++)
        {
            longest = Math.Max(longest, launch.FrameEnds[i].ms - previous);
            previous = launch.FrameEnds[i].ms;
        }
        Console.WriteLine(Text($"    {scene + ": " + count + " frames",-24} {previous - start,6:0} ms  (longest {longest:0} ms)"));
    }
    if (eachFrame)
    {
        var frameTimes = new List<string>();
        var end = launch.Steps[^1].ms;
        foreach (var (_, ms) in launch.FrameEnds) (frameTimes, end) = ([.. frameTimes, Text($"{ms - end:0}")], ms);
        Console.WriteLine("    each frame, ms: " + string.Join(" ", frameTimes));
    }
    Console.WriteLine(Text($"    of all that, compiling {launch.Jit.methods} methods took {launch.Jit.ms:0} ms"));
}

static string Missed(bool met) => met ? "" : "  MISSED";

static string Ms(double? ms) => ms is { } v ? Text($"{v:0} ms") : "-";

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}

static double LoadAverage() =>
    File.Exists("/proc/loadavg") ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture) : double.NaN;

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "BlockPuzzle.sln"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}

static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "blockpuzzle-startup-" + Guid.NewGuid().ToString("N"));

static void DeleteFolder(string folder)
{
    try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
}
