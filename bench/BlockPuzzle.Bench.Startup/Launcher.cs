using System.Diagnostics;
using System.Globalization;

namespace BlockPuzzle.Bench.Startup;

/// <summary>Starts one child process of this program and reads the figures it reports.</summary>
internal static class Launcher
{
    public const int TargetMs = 1500;
    private const int GiveUpMs = 30_000;

    public sealed record Result(double SinceProcessStartMs, double ParentMs, int Frames, double GameSeconds);

    public static Result? Launch(string mode, string dataFolder)
    {
        var start = ChildStart(mode, dataFolder);
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The child process did not start.");
        Result? result = null;
        string? line;
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            if (!line.StartsWith(ChildRun.ReadyLine, StringComparison.Ordinal)) continue;
            var parentMs = clock.Elapsed.TotalMilliseconds;
            var parts = line.Split(' ');
            result = new Result(Number(parts[1]), parentMs, (int)Number(parts[2]), Number(parts[3]));
        }
        if (!child.WaitForExit(GiveUpMs)) child.Kill();
        return result;
    }

    // The same program again: through its own launcher, or through the runtime when run as a library.
    private static ProcessStartInfo ChildStart(string mode, string dataFolder)
    {
        var path = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(path) == "dotnet") start.ArgumentList.Add(typeof(Launcher).Assembly.Location);
        foreach (var arg in new[] { ChildRun.Flag, mode, dataFolder }) start.ArgumentList.Add(arg);
        return start;
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
