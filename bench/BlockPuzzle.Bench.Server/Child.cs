/*
 * Runs a .NET program as a separate process on a loopback port, so its CPU time can be read apart
 * from the bench's own. StartAsync is the way to get an instance: it launches the dll, for
 * instance the path Service returns, and hands the Child over once the program answers HTTP. The
 * caller then owns the process and ends it with DisposeAsync; Cpu has to be read before that,
 * while the process handle is still open.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace BlockPuzzle.Bench.Server;

/// <summary>A program under load, run as a process of its own on a free loopback port.</summary>
internal sealed class Child : IAsyncDisposable
{
    private readonly Process process;
    private bool stopped;

    private Child(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>The CPU time the process has used so far, all its threads together.</summary>
    public TimeSpan Cpu
    {
        get
        {
            // Process caches what it has read, so without the refresh a later call could return
            // the earlier figure.
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The service as built beside this bench (same configuration), started from its own folder.</summary>
    public static string Service()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The last two folders of the output path give both names: bin/Release/net8.0 yields
        // net8.0 and Release.
        var (framework, configuration) = (here.Name, here.Parent!.Name);
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "BlockPuzzle.sln"))) root = root.Parent;
        var dll = Path.Combine(root?.FullName ?? throw new InvalidOperationException("The repository's root is not above this bench."),
            "src", "BlockPuzzle.Server", "bin", configuration, framework, "BlockPuzzle.Server.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException("Build the service first.", dll);
    }

    public static async Task<Child> StartAsync(string dll, IEnumerable<string> arguments, string probePath)
    {
        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = Path.GetDirectoryName(dll)!,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(dll);
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        info.ArgumentList.Add("--urls");
        info.ArgumentList.Add(address.ToString().TrimEnd('/'));
        var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {dll}.");
        // Both streams are read for as long as the program runs, since a full pipe would block it.
        // The handlers run on other threads, hence the concurrent queue, whose lines explain a
        // failed start.
        var said = new ConcurrentQueue<string>();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) said.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) said.Enqueue(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var child = new Child(process, address);
        using var probe = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromMinutes(2); await Task.Delay(100))
        {
            if (process.HasExited) throw new InvalidOperationException($"{Path.GetFileName(dll)} stopped: {string.Join('\n', said)}");
            try
            {
                // An answer with any status, even 404, ends the wait, because GetAsync throws only
                // when no response arrives. A refused connection or a probe over two seconds leads
                // to another try.
                using var answer = await probe.GetAsync(new Uri(address, probePath));
                return child;
            }
            catch (HttpRequestException)
            {
                // Not listening yet.
            }
            catch (TaskCanceledException)
            {
            }
        }
        // The caller never receives this Child, so it is stopped here.
        await child.DisposeAsync();
        throw new TimeoutException($"{Path.GetFileName(dll)} did not answer: {string.Join('\n', said)}");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is released on return for the program
        // to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        if (stopped) return;
        stopped = true;
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        process.Dispose();
    }
}
