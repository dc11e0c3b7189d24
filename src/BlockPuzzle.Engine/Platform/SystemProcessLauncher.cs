using System.Diagnostics;

namespace BlockPuzzle.Engine.Platform;

/// <summary>Starts programs of the machine without a shell and without waiting for them.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
    }
}
