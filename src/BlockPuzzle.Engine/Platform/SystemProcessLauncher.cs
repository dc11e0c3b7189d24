using System.Diagnostics;

namespace BlockPuzzle.Engine.Platform;

/// <summary>
/// Starts programs of the machine without a shell and without waiting for them. What they (and the
/// programs they start, such as a browser) print is read and dropped, never mixed into the game's own
/// console, and they read nothing from it.
/// </summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    /// <inheritdoc/>
    public void Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var process = Process.Start(start);
        if (process is null) return;
        process.StandardInput.Close();
        _ = Drain(process);
    }

    // Runs until the last program holding the outputs lets them go; a browser may keep them for its whole life.
    private static async Task Drain(Process process)
    {
        using (process)
        {
            try
            {
                await Task.WhenAll(
                    process.StandardOutput.BaseStream.CopyToAsync(Stream.Null),
                    process.StandardError.BaseStream.CopyToAsync(Stream.Null)).ConfigureAwait(false);
            }
            catch (IOException) { }
        }
    }
}
