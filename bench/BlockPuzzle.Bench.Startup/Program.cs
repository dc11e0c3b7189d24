using BlockPuzzle.Bench.Startup;
using BlockPuzzle.Engine.Raylib;

// Cold start: from process start to the first frame where the main menu's Play button takes a press.
// Each launch is its own process; the first on an empty data folder (first install), the rest on the
// folder it left (a returning player).
if (args.Length >= 3 && args[0] == ChildRun.Flag) return ChildRun.Run(args[1], args[2]);

var launches = args.Contains("--quick") ? 2 : 4;
var modes = new List<string> { ChildRun.Headless };
if (DisplayCheck.MissingDisplay() is { } reason) Console.WriteLine($"Window launches skipped: {reason}");
else modes.Add(ChildRun.Window);

var failed = false;
foreach (var mode in modes)
{
    var dataFolder = Path.Combine(Path.GetTempPath(), "blockpuzzle-startup-" + Guid.NewGuid().ToString("N"));
    Console.WriteLine($"{mode}:");
    for (var i = 0; i < launches; i++)
    {
        var launch = Launcher.Launch(mode, dataFolder);
        failed |= launch is null;
        var label = i == 0 ? "first install" : "returning   ";
        Console.WriteLine(launch is { } l
            ? $"  {label}  {l.SinceProcessStartMs,7:0} ms in the process, {l.ParentMs,7:0} ms from launch; {l.Frames} frames, {l.GameSeconds:0.00} s game time"
            : $"  {label}  no interactive menu");
    }
    try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
}
Console.WriteLine($"Target: an interactive menu under {Launcher.TargetMs} ms from launch.");
return failed ? 1 : 0;
