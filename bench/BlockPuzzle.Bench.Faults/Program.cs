using System.Diagnostics;
using System.Globalization;
using API.Model;
using BlockPuzzle.Bench.Faults;
using BlockPuzzle.Engine.Json;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Obscured;

// The window's frames while the web service misbehaves: the program, signed in so that its menu
// calls the service, runs the menu in a window against each faulty service in turn (the kinds
// interleaved, round after round), and its log's frame-time summary is collected.
// Needs a display: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/BlockPuzzle.Bench.Faults -- [frames] [rounds]
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 900;
var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2;
var work = Directory.CreateTempSubdirectory("blockpuzzle-faults").FullName;
var signedIn = Path.Combine(work, "signed-in");
PrepareSignedIn(signedIn);

Console.WriteLine($"{frames} frames of the menu a run; load average {File.ReadAllText("/proc/loadavg").Trim()}");
Console.WriteLine($"{"service",-8} {"calls",5} {"frames",6} {"median",7} {"p99",7} {"longest",8}  frames over 100 ms after the first");
for (var round = 0; round < rounds; round++)
{
    foreach (var kind in FaultyService.Kinds)
    {
        using var service = new FaultyService(kind);
        var data = Path.Combine(work, $"{round}-{kind.Replace(' ', '-')}");
        CopyFolder(signedIn, data);
        var exit = RunGame(data, service.Port, frames);
        var log = File.ReadAllLines(Path.Combine(data, "logs", "game.log"));
        var summary = log.LastOrDefault(line => line.Contains("Frame times: ", StringComparison.Ordinal)) ?? "";
        var slow = log.Where(line => line.Contains(" took ", StringComparison.Ordinal) && line.Contains("] Frame ", StringComparison.Ordinal) && !line.Contains("] Frame 1 took", StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf("] Frame ", StringComparison.Ordinal) + 2)..]).ToList();
        Console.WriteLine($"{kind,-8} {service.Requests,5} {Field(summary, "Frame times: ", " frames"),6} {Field(summary, "median ", " ms"),7} {Field(summary, "percentile ", " ms"),7} {Field(summary, "longest ", " ms"),8}  {(exit == 0 ? "" : $"exit {exit}; ")}{(slow.Count == 0 ? "none" : string.Join(" | ", slow))}");
    }
}
Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Trim()}");
Directory.Delete(work, recursive: true);

static string Field(string line, string before, string after)
{
    var at = line.IndexOf(before, StringComparison.Ordinal);
    if (at < 0) return "-";
    at += before.Length;
    var end = line.IndexOf(after, at, StringComparison.Ordinal);
    return end < 0 ? "-" : line[at..end];
}

static int RunGame(string data, int port, int frames)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "BlockPuzzle.dll"), "--data-dir", data, "--server", $"http://127.0.0.1:{port}/", "--scene", "Main Menu", "--frames", frames.ToString(CultureInfo.InvariantCulture) })
        start.ArgumentList.Add(arg);
    using var process = Process.Start(start)!;
    _ = process.StandardOutput.ReadToEndAsync();
    _ = process.StandardError.ReadToEndAsync();
    process.WaitForExit();
    return process.ExitCode;
}

// A player signed in with a token, so that the menu asks the service for the session and last month's best.
static void PrepareSignedIn(string folder)
{
    var context = new EngineContext();
    context.Platform = DesktopPlatformServices.ForThisMachine(folder, typeof(FaultyService).Assembly, context.Log);
    context.StoreFactory = file => new FileKeyValueStore(folder, file, context.Log);
    var prefs = ObscuredPrefs.Of(context);
    prefs.SetString(StoredKeys.AUTH_USER, Json.ToJson(new AuthUser { userId = "bench", accessToken = "bench-token", loginType = LoginType.Google }));
    prefs.Save();
}

static void CopyFolder(string from, string to)
{
    Directory.CreateDirectory(to);
    foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
}
