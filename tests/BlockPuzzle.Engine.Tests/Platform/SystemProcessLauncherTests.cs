/*
 * Starts a real shell through SystemProcessLauncher and checks, from the links under /proc, that
 * its three standard streams are pipes other than the test process's own. The shell creates a
 * second file only once its report is written, so the test waits for that file before reading the
 * report.
 */
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Platform;

public sealed class SystemProcessLauncherTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_started_program_reads_and_writes_pipes_of_its_own_never_the_games_console()
    {
        if (!OperatingSystem.IsLinux()) return;
        var report = folder.File("fds");
        var done = folder.File("done");
        // The program writes to both outputs, reads its input to the end, then notes where the three go.
        new SystemProcessLauncher().Start("/bin/sh",
            ["-c", "echo out; echo err >&2; cat; exec 3>\"$0\"; readlink /proc/$$/fd/0 /proc/$$/fd/1 /proc/$$/fd/2 | cat >&3; touch \"$1\"", report, done]);
        // The shell's cat returns only at end of input, so a child whose input stayed open would
        // never create the done file. The limit turns that hang into a failure.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(done) && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(10);

        Assert.True(File.Exists(done), "the program waited for input from the game");
        var ours = new[] { 0, 1, 2 }.Select(fd => new FileInfo($"/proc/self/fd/{fd}").LinkTarget).ToList();
        var theirs = File.ReadAllLines(report);
        Assert.Equal(3, theirs.Length);
        Assert.All(theirs, target => Assert.StartsWith("pipe:", target));
        Assert.Empty(theirs.Intersect(ours));
    }
}
