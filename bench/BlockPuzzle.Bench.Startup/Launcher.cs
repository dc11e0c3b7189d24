using System.Diagnostics;
using System.Globalization;

namespace BlockPuzzle.Bench.Startup;

/// <summary>Starts one child process of this program and reads the figures it reports.</summary>
internal static class Launcher
{
    public const int TargetMs = 800;
    private const int GiveUpMs = 30_000;

    /// <summary>What a launch reported: when it was ready (null if never), its steps, the parts of its steps, its frames and its memory.</summary>
    public sealed record Result(
        double? ReadyMs,
        double ParentMs,
        int Frames,
        double GameSeconds,
        List<(string name, double ms)> Steps,
        List<(string name, double ms)> Parts,
        List<(string scene, double ms)> FrameEnds,
        List<(string when, string part, double mb)> Memory)
    {
        /// <summary>Milliseconds spent compiling code (on all threads) by the time the menu took a press, and the methods compiled.</summary>
        public (double ms, int methods) Jit { get; set; }
    }

    public static Result Launch(string mode, string dataFolder, bool memory = false, int rounds = ChildRun.DefaultRounds)
    {
        var start = ChildStart(mode, dataFolder, memory, rounds);
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The child process did not start.");
        var result = new Result(null, 0, 0, 0, new(), new(), new(), new());
        string? line;
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            var parts = line.Split(' ', 3);
            if (parts.Length < 3) continue;
            switch (parts[0])
            {
                case ChildRun.ReadyLine:
                    var figures = parts[2].Split(' ');
                    result = result with { ReadyMs = Number(parts[1]), ParentMs = clock.Elapsed.TotalMilliseconds, Frames = (int)Number(figures[0]), GameSeconds = Number(figures[1]) };
                    break;
                case ChildRun.JitLine: result.Jit = (Number(parts[1]), (int)Number(parts[2])); break;
                case Timeline.StepLine: result.Steps.Add((parts[2], Number(parts[1]))); break;
                case Timeline.PartLine: result.Parts.Add((parts[2], Number(parts[1]))); break;
                case Timeline.FrameLine: result.FrameEnds.Add((parts[2], Number(parts[1]))); break;
                case MemoryReport.Line:
                    var rest = parts[2].Split(' ', 2);
                    result.Memory.Add((parts[1], rest[1], Number(rest[0])));
                    break;
            }
        }
        if (!child.WaitForExit(GiveUpMs)) child.Kill();
        return result;
    }

    // The same program again: through its own launcher, or through the runtime when run as a library.
    private static ProcessStartInfo ChildStart(string mode, string dataFolder, bool memory, int rounds)
    {
        var path = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(path) == "dotnet") start.ArgumentList.Add(typeof(Launcher).Assembly.Location);
        foreach (var arg in new[] { ChildRun.Flag, mode, dataFolder }) start.ArgumentList.Add(arg);
        if (memory) start.ArgumentList.Add(ChildRun.MemoryFlag);
        start.ArgumentList.Add(ChildRun.RoundsFlag);
        start.ArgumentList.Add(rounds.ToString(CultureInfo.InvariantCulture));
        return start;
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
