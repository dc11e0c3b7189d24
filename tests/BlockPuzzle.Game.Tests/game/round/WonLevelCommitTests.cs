using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Obscured;
using BlockPuzzle.Game.Tests.Core;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

public sealed class WonLevelCommitTests : IDisposable
{
    private readonly string folder = GameTestHost.NewDataFolder();
    private readonly List<string> others = new();

    public void Dispose()
    {
        GameTestHost.DeleteFolder(folder);
        foreach (var other in others) GameTestHost.DeleteFolder(other);
    }

    /// <summary>The real disk, noting every content that becomes the settings file: what a kill at each commit leaves behind.</summary>
    private sealed class CommitRecorder : IFileSystem
    {
        private readonly PhysicalFileSystem disk = new();

        public List<byte[]> Commits { get; } = new();

        public bool FileExists(string path) => disk.FileExists(path);
        public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);
        public void WriteAllBytesDurably(string path, ReadOnlySpan<byte> bytes) => disk.WriteAllBytesDurably(path, bytes);
        public void Copy(string source, string destination, bool overwrite) => disk.Copy(source, destination, overwrite);
        public void Delete(string path) => disk.Delete(path);
        public void CreateDirectory(string path) => disk.CreateDirectory(path);
        public IReadOnlyList<string> FileNamesStartingWith(string folder, string prefix) => disk.FileNamesStartingWith(folder, prefix);
        public void FlushFolder(string folder) => disk.FlushFolder(folder);

        public void Move(string source, string destination, bool overwrite)
        {
            if (Path.GetFileName(destination) == StoredSettings.FileName) Commits.Add(disk.ReadAllBytes(source));
            disk.Move(source, destination, overwrite);
        }
    }

    /// <summary>Coins, difficulty and level as the next start finds them in a settings file.</summary>
    private (int coins, int mode, int level) StartFrom(byte[] settings)
    {
        var copy = GameTestHost.NewDataFolder();
        others.Add(copy);
        Directory.CreateDirectory(copy);
        File.WriteAllBytes(Path.Combine(copy, StoredSettings.FileName), settings);
        File.Copy(Path.Combine(folder, InstallKey.FileName), Path.Combine(copy, InstallKey.FileName));
        using var run = GameTestHost.OnFiles(copy);
        var store = run.PlaceStore();
        return (store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL);
    }

    [Theory]
    [InlineData(LevelDifficulty.Easy, 7, 0, 8)]        // the next level of the difficulty
    [InlineData(LevelDifficulty.Easy, 100, 1, 1)]      // the last level opens the next difficulty
    public void A_won_level_pays_and_moves_on_in_one_commit_so_a_kill_leaves_both_or_neither(LevelDifficulty difficulty, int level, int modeAfter, int levelAfter)
    {
        var disk = new CommitRecorder();
        using var driver = new RoundDriver(difficulty, level, beforeStart: store =>
        {
            store.CURRENT_MODE = (int)difficulty;
            store.CURRENT_LEVEL = level;
        }, options: new GameOptions { Stores = (context, name) => new FileKeyValueStore(folder, name, context.Log, disk) }, storage: TestStorage.Files, dataFolder: folder);
        PlayContext.GameType = GameType.Normal;
        driver.Host.Step();
        var before = (CoinManager.Instance.Coin, (int)difficulty, level);
        var onDiskBefore = File.ReadAllBytes(Path.Combine(folder, StoredSettings.FileName));
        var firstCommit = disk.Commits.Count;

        driver.Round.OnGameCompleted();
        driver.Host.StepSeconds(2f);
        var after = (before.Item1 + driver.Round.CoinsPaid, modeAfter, levelAfter);
        Assert.True(driver.Round.CoinsPaid > 0);

        Assert.Equal(before, StartFrom(onDiskBefore));
        var commits = disk.Commits.Skip(firstCommit).ToList();
        Assert.NotEmpty(commits);
        foreach (var commit in commits)
        {
            var found = StartFrom(commit);
            Assert.True(found == before || found == after, $"a kill after this commit finds {found}: neither {before} nor {after}");
        }
        Assert.Equal(after, StartFrom(commits[^1]));
    }
}
