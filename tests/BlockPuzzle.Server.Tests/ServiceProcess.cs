using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace BlockPuzzle.Server.Tests;

/// <summary>
/// The built service started as its own program, as an operator starts it (dotnet BlockPuzzle.Server.dll ...), from
/// a working folder of its own that holds nothing but its SQLite file. Its output is kept for the tests to read.
/// </summary>
public sealed partial class ServiceProcess : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly TaskCompletionSource<Uri> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ServiceProcess(Process process, string folder)
    {
        this.process = process;
        Folder = folder;
    }

    /// <summary>The working folder it was started in.</summary>
    public string Folder { get; }

    /// <summary>Everything it wrote, its error output included.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public static ServiceProcess Start(IEnumerable<string> args, IDictionary<string, string>? environment = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "blockpuzzle-server-tests", "run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BlockPuzzle.Server.dll"));
        start.ArgumentList.Add("--Database:SqliteFile=" + Path.Combine(folder, "service.db"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Only what the test gives: no settings of the machine running the tests leak in.
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("ASPNETCORE_", StringComparison.Ordinal)
            || k is "DOTNET_ENVIRONMENT" or "DOTNET_CONTENTROOT" or "DOTNET_URLS" || k.Contains("__", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(key);
        }
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        var process = new Process { StartInfo = start };
        var service = new ServiceProcess(process, folder);
        process.OutputDataReceived += (_, line) => service.Add(line.Data);
        process.ErrorDataReceived += (_, line) => service.Add(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return service;
    }

    /// <summary>The address it reports listening on, once it does.</summary>
    public async Task<Uri> ListeningAsync()
    {
        var exited = process.WaitForExitAsync();
        var first = await Task.WhenAny(listening.Task, exited).WaitAsync(Patience);
        return first == listening.Task ? await listening.Task : throw new InvalidOperationException($"It stopped first ({process.ExitCode}):\n{Output}");
    }

    /// <summary>Waits until it ends by itself and returns its exit code.</summary>
    public async Task<int> ExitCodeAsync()
    {
        await process.WaitForExitAsync().WaitAsync(Patience);
        process.WaitForExit(); // the last of its output is read by now
        return process.ExitCode;
    }

    /// <summary>Asks it to stop as an operator's Ctrl+C or service manager would, and waits until it has.</summary>
    public async Task<int> StopAsync()
    {
        if (!process.HasExited)
        {
            if (OperatingSystem.IsWindows())
            {
                process.Kill();
            }
            else
            {
                using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
                await kill.WaitForExitAsync();
            }
        }
        return await ExitCodeAsync();
    }

    private void Add(string? line)
    {
        if (line is null) return;
        lock (output) output.AppendLine(line);
        if (ListeningLine().Match(line) is { Success: true } match) listening.TrySetResult(new Uri(match.Groups[1].Value + "/"));
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        process.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex ListeningLine();
}
