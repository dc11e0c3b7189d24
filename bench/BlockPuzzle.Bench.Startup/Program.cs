using System.Globalization;
using BlockPuzzle.Bench.Startup;
using BlockPuzzle.Engine.Raylib;

// Cold start: from process start to the first frame where the main menu's Play button takes a press.
// Each launch is its own process; the first on an empty data folder (first install), the rest on the
// folder it left (a returning player). The last launch of each kind is broken down into its steps.
// With --each-frame, the last launch's frame times one by one; with --memory [--rounds N], the resident memory of the game at the menu beside a plain Raylib window's.
var rounds = Array.IndexOf(args, ChildRun.RoundsFlag) is var r and >= 0 && r + 1 < args.Length &&
    int.TryParse(args[r + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : ChildRun.DefaultRounds;
if (args.Length >= 3 && args[0] == ChildRun.Flag) return ChildRun.Run(args[1], args[2], args.Contains(ChildRun.MemoryFlag), rounds);

var launches = args.Contains("--quick") ? 2 : 4;
var modes = new List<string> { ChildRun.Headless };
var noDisplay = DisplayCheck.MissingDisplay();
var window = noDisplay is null;
if (window) modes.Add(ChildRun.Window);
else Console.WriteLine($"Window launches skipped: {noDisplay}");

var failed = false;
foreach (var mode in modes)
{
    var dataFolder = NewDataFolder();
    Console.WriteLine($"{mode}:");
    Launcher.Result? last = null;
    for (var i = 0; i < launches; i++)
    {
        var launch = Launcher.Launch(mode, dataFolder);
        failed |= launch.ReadyMs is null;
        var label = i == 0 ? "first install" : "returning   ";
        Console.WriteLine(launch.ReadyMs is { } ms
            ? Text($"  {label}  {ms,7:0} ms in the process, {launch.ParentMs,7:0} ms from launch; {launch.Frames} frames, {launch.GameSeconds:0.00} s game time")
            : $"  {label}  no interactive menu");
        last = launch;
    }
    if (last is { ReadyMs: not null }) WhereTheTimeWent(last, args.Contains("--each-frame"));
    DeleteFolder(dataFolder);
}
Console.WriteLine($"Target: an interactive menu under {Launcher.TargetMs} ms from launch.");

if (window && args.Contains("--memory"))
{
    var dataFolder = NewDataFolder();
    Launcher.Launch(ChildRun.Window, dataFolder);
    var menu = Launcher.Launch(ChildRun.Window, dataFolder, memory: true, rounds);
    var bare = Launcher.Launch(ChildRun.Bare, dataFolder, memory: true);
    DeleteFolder(dataFolder);
    Console.WriteLine($"Resident memory, MB (a returning player at the menu, then after {rounds} bot rounds; a plain Raylib-cs window of the same size):");
    Console.WriteLine("| part | game at the menu | after the rounds | plain window |");
    Console.WriteLine("| --- | ---: | ---: | ---: |");
    foreach (var (when, part, mb) in menu.Memory.Where(m => m.when == ChildRun.MemoryAtMenu))
    {
        var afterRounds = menu.Memory.FirstOrDefault(m => m.when == ChildRun.MemoryAfterRounds && m.part == part).mb;
        var floor = bare.Memory.FirstOrDefault(m => m.part == part).mb;
        Console.WriteLine(Text($"| {part} | {mb:0.0} | {afterRounds:0.0} | {floor:0.0} |"));
    }
    failed |= menu.Memory.Count == 0 || bare.Memory.Count == 0;
}
return failed ? 1 : 0;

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

static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "blockpuzzle-startup-" + Guid.NewGuid().ToString("N"));

static void DeleteFolder(string folder)
{
    try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
}
