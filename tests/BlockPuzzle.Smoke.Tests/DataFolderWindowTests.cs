using System.Diagnostics;
using BlockPuzzle.Desktop;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Raylib;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Obscured;

namespace BlockPuzzle.Smoke.Tests;

/// <summary>
/// The program in its window on a data folder that went wrong: the files only the program and its
/// window read (the start-up caches, online.json) holding anything, and a disk with no room left.
/// Each run starts, runs its frames, ends with 0 and leaves the progress as it was.
/// </summary>
public sealed class DataFolderWindowTests : IDisposable
{
    private const int Coins = 778;
    private readonly string root = Directory.CreateTempSubdirectory("blockpuzzle-datafolder").FullName;

    private static readonly string[] Files =
    [
        Path.Combine("cache", RaylibHost.FirstPicturesFile), Path.Combine("cache", StartupProfile.FileName), OnlineSettingsFile.FileName,
    ];

    private static readonly (string what, Action<string> spoil)[] Contents =
    [
        ("a NUL", path => File.WriteAllBytes(path, [.. "page sprites/atlas/page_0"u8, 0, .. "garbage\n"u8])),
        ("random bytes", path => File.WriteAllBytes(path, RandomBytes(4096))),
        ("5 MB", path => File.WriteAllBytes(path, RandomBytes(5 * 1024 * 1024))),
        ("an empty file", path => File.WriteAllBytes(path, [])),
        ("a folder", path =>
        {
            if (File.Exists(path)) File.Delete(path);
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }),
    ];

    [DisplayFact]
    public void Whatever_the_caches_and_online_json_hold_the_game_runs_ends_with_0_and_keeps_the_progress()
    {
        var template = Path.Combine(root, "template");
        WithProgress(template);
        // A first run leaves the caches a start reads.
        AssertRan(GameProcess.Run(Arguments(template)), "the first run");
        Assert.True(File.Exists(Path.Combine(template, "cache", RaylibHost.FirstPicturesFile)), "no list of the first frame's pictures");

        // One window at a time: windows opening together on one display only test the display.
        var failures = new List<string>();
        foreach (var file in Files)
            foreach (var (what, spoil) in Contents)
            {
                var data = Path.Combine(root, $"{file.Replace('/', '-')}-{what.Replace(' ', '-')}");
                CopyFolder(template, data);
                spoil(Path.Combine(data, file));
                var result = GameProcess.Run(Arguments(data));
                var coins = ReadCoins(data);
                if (result.ExitCode != 0 || coins != Coins)
                    failures.Add($"{what} in {file}: exit {result.ExitCode}, {coins} coins; {Last(result.StandardError)}");
            }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [FullDiskFact]
    public void On_a_full_disk_the_game_plays_logs_its_failed_saves_and_ends_with_0()
    {
        var disk = Path.Combine(root, "disk");
        Directory.CreateDirectory(disk);
        Assert.Equal(0, Command("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", disk));
        try
        {
            var data = Path.Combine(disk, "data");
            WithProgress(data);
            // Whatever room is left goes to one file: every save and log line after it finds the disk full.
            try { File.WriteAllBytes(Path.Combine(disk, "fill"), new byte[4 * 1024 * 1024]); }
            catch (IOException) { }

            var result = GameProcess.Run(Arguments(data));

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {Last(result.StandardError)}");
            Assert.Contains("No space left on device", result.StandardError);
            Assert.Equal(Coins, ReadCoins(data));
        }
        finally
        {
            Command("umount", disk);
        }
    }

    private static string[] Arguments(string data) => ["--data-dir", data, "--scene", "Main Menu", "--frames", "10"];

    private static void AssertRan(GameProcess.Result result, string what) =>
        Assert.True(result.ExitCode == 0, $"{what}: exit {result.ExitCode}: {Last(result.StandardError)}");

    private static string Last(string output) => output.Length <= 2000 ? output : output[^2000..];

    /// <summary>A data folder whose stored settings hold the player's coins, as the game keeps them.</summary>
    private static void WithProgress(string folder)
    {
        var context = Open(folder);
        ObscuredPrefs.Of(context).SetInt("COIN", Coins);
        Assert.True(ObscuredPrefs.Of(context).Save());
    }

    private static int ReadCoins(string folder) => ObscuredPrefs.Of(Open(folder)).GetInt("COIN", -1);

    private static EngineContext Open(string folder)
    {
        var context = new EngineContext();
        context.Platform = DesktopPlatformServices.ForThisMachine(folder, typeof(DataFolderWindowTests).Assembly, context.Log);
        context.StoreFactory = file => new FileKeyValueStore(folder, file, context.Log);
        return context;
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(28).NextBytes(bytes);
        return bytes;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    internal static int Command(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>A window test on a tiny file system of its own; skipped, saying why, where one cannot be mounted or there is no display.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (DisplayCheck.MissingDisplay() is { } reason) Skip = $"Needs a display. {reason}";
        else if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !File.Exists("/proc/filesystems") || !File.ReadAllText("/proc/filesystems").Contains("tmpfs", StringComparison.Ordinal))
            Skip = "Needs to mount a tmpfs: Linux, as root.";
        else if (!MountAllowed.Value)
            Skip = "Needs to mount a tmpfs: this machine does not let root mount one here (a container without the right).";
    }

    // Root in a container may still be refused a mount: tried once, on a folder of its own.
    private static readonly Lazy<bool> MountAllowed = new(() =>
    {
        var probe = Path.Combine(Path.GetTempPath(), "blockpuzzle-mount-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        try
        {
            if (DataFolderWindowTests.Command("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe) != 0) return false;
            DataFolderWindowTests.Command("umount", probe);
            return true;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
        finally
        {
            try { Directory.Delete(probe); }
            catch (IOException) { }
        }
    });
}
