using System.Diagnostics;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>Runs the built game program as a separate process and collects what it printed.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "BlockPuzzle.dll");

    public sealed record Result(int ExitCode, string StandardOutput, string StandardError);

    /// <summary>Runs the game; names in <paramref name="unset"/> are removed from its environment.</summary>
    public static Result Run(IEnumerable<string> args, params string[] unset) => RunIn(null, args, null, unset);

    /// <summary>Runs the game started from <paramref name="workingFolder"/> (the test's own when null), with environment values set or removed.</summary>
    public static Result RunIn(string? workingFolder, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, params string[] unset)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (workingFolder is not null) start.WorkingDirectory = workingFolder;
        start.ArgumentList.Add(ProgramPath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var name in unset) start.Environment.Remove(name);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;

        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start dotnet.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {Limit}.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
