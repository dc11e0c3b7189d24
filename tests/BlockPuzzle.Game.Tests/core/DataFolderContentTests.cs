/*
 * Crosses eight file names with five kinds of damage, which gives forty cases for one theory. Each
 * case plays two healthy runs, damages one file, starts a third run through the main menu and
 * finally opens a fourth to see what was kept. The runs share one folder, so what passes from one
 * to the next goes through its files. The third run earns one coin, which lets the fourth tell a
 * successful save from a failed one.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Obscured;

namespace BlockPuzzle.Game.Tests.Core;

/// <summary>
/// Every file the game reads from its data folder holds whatever a torn write, a bad disk or a
/// curious player left there, one at a time: the game still starts and runs its menu, and every
/// value it can still read (the progress in the file, its backup, or set aside with a lost key) is
/// there at the next start.
/// </summary>
public sealed class DataFolderContentTests : IDisposable
{
    private static readonly string[] Files =
    [
        StoredSettings.FileName, StoredSettings.FileName + FileKeyValueStore.BackupSuffix, InstallKey.FileName,
        "device_id", "remote_values.json", "ad_settings.json", "developer_settings.json", "analytics.jsonl",
    ];

    /// <summary>
    /// The theory passes the names and looks the action up here, so a failing case is reported
    /// under a readable name. An action must cope with a path that does not exist yet, since some
    /// of the files may not have been written by then.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Contents = new()
    {
        ["a NUL"] = path => File.WriteAllBytes(path, WithNul(File.Exists(path) ? File.ReadAllBytes(path) : [])),
        ["random bytes"] = path => File.WriteAllBytes(path, RandomBytes(4096)),
        ["5 MB"] = path => File.WriteAllBytes(path, RandomBytes(5 * 1024 * 1024)),
        ["an empty file"] = path => File.WriteAllBytes(path, []),
        ["a folder"] = path =>
        {
            // A folder cannot be created where a file of that name exists. The inner folder makes
            // it non-empty, so a plain, non-recursive delete would fail on it.
            if (File.Exists(path)) File.Delete(path);
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        },
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in Files)
            foreach (var content in Contents.Keys)
                cases.Add(file, content);
        return cases;
    }

    private readonly string folder = GameTestHost.NewDataFolder();
    private readonly List<GameTestHost> runs = new();

    private GameTestHost Run()
    {
        var run = new GameTestHost(storage: TestStorage.Files, dataFolder: folder);
        runs.Add(run);
        return run;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_runs_and_keeps_what_it_can_read(string file, string content)
    {
        // Two runs: the backup holds 777 coins, the file 778, both at Advanced level 12.
        var first = Run().PlaceStore();
        (first.COIN, first.CURRENT_MODE, first.CURRENT_LEVEL) = (777, 2, 12);
        // The first run has to reach the disk before the second one saves, or there would be no
        // older file to become the backup.
        runs[^1].EndFrame();
        Run().PlaceStore().COIN = 778;
        runs[^1].EndFrame();
        // Gives this file valid content, so that damaging it changes something the game would
        // otherwise read.
        File.WriteAllText(Path.Combine(folder, "remote_values.json"), """{"inter_end":4}""");
        // Taken before the damage, because the key case puts it back for the last run.
        var key = File.ReadAllBytes(Path.Combine(folder, InstallKey.FileName));
        var path = Path.Combine(folder, file);
        Contents[content](path);

        var hostile = Run();
        hostile.Start("Main Menu");
        hostile.Step(10);
        var store = hostile.Store;
        var what = $"{content} in {file}";
        Assert.True(hostile.ActiveScene == "Main Menu", what);
        Assert.DoesNotContain(hostile.Host.LogRecorder.Lines, line => line.message.Contains("Exception", StringComparison.Ordinal));
        // Bounds every log line, so that a damaged file of 5 MB is not echoed into the log.
        Assert.All(hostile.Host.LogRecorder.Lines, line => Assert.True(line.message.Length < 2000, $"{what}: a line of {line.message.Length} characters"));
        // Without its key the game starts on defaults, with a damaged settings file it takes the
        // backup's 777, and damage to another file leaves the 778 alone.
        var expected = file switch
        {
            InstallKey.FileName => (100, 0, 1),
            StoredSettings.FileName => (777, 2, 12),
            _ => (778, 2, 12),
        };
        Assert.True((store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL) == expected, $"{what}: {(store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL)}");
        // One more coin, for example 777 to 778, marks what this run managed to save.
        store.COIN += 1;
        hostile.Step();
        var saved = StoredSettings.Plain(hostile.Context).SaveFailure is null;

        // The coin earned on defaults does not count here: with the old key back, the next start
        // must show 778 and not 101.
        if (file == InstallKey.FileName)
        {
            // The progress waits, set aside, for the original key.
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            File.WriteAllBytes(path, key);
            expected = (778, 2, 12);
        }
        else if (saved) expected.Item1++;
        var next = Run().PlaceStore();
        Assert.True((next.COIN, next.CURRENT_MODE, next.CURRENT_LEVEL) == expected, $"{what}, next start: {(next.COIN, next.CURRENT_MODE, next.CURRENT_LEVEL)}");
    }

    /// <summary>
    /// Overwrites the middle byte and keeps the length: of 9 bytes, index 4 becomes zero. Empty
    /// input becomes a single zero byte, as there is no middle to overwrite.
    /// </summary>
    private static byte[] WithNul(byte[] bytes)
    {
        if (bytes.Length == 0) return [0];
        var copy = (byte[])bytes.Clone();
        copy[copy.Length / 2] = 0;
        return copy;
    }

    /// <summary>
    /// The fixed seed yields the same bytes in every test run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(28).NextBytes(bytes);
        return bytes;
    }

    public void Dispose()
    {
        foreach (var run in runs) run.Dispose();
        GameTestHost.DeleteFolder(folder);
    }
}
