using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;

namespace BlockPuzzle.Game.Tests.core;

/// <summary>A headless run of the game whose stored settings live in files of a data folder that outlives it, so a test can start the game again on the same data.</summary>
public sealed class StoreHost : IDisposable
{
    public StoreHost(string dataFolder, DateTime? utcNow = null)
    {
        DataFolder = dataFolder;
        Host = new HeadlessHost();
        Context.Clock = new ManualClock(utcNow ?? new DateTime(2025, 3, 14, 9, 26, 53, DateTimeKind.Utc));
        Context.Random = new SeededRandom(7);
        Context.Platform = DesktopPlatformServices.ForThisMachine(dataFolder, typeof(StoreHost).Assembly, Context.Log);
        Context.StoreFactory = name => new FileKeyValueStore(dataFolder, name, Context.Log);
    }

    public HeadlessHost Host { get; }
    public EngineContext Context => Host.Context;
    public string DataFolder { get; }
    public string SettingsPath => Path.Combine(DataFolder, StoredSettings.FileName);

    /// <summary>Places the keyed store on a scene object, as the first scene does.</summary>
    public DBController StartStore()
    {
        Context.MakeCurrent();
        DBController? store = null;
        Context.BuildDeferred(() => store = new GameObject(Context, "DBController").AddComponent<DBController>());
        return store!;
    }

    public IEnumerable<string> Lines(LogLevel level) => Host.LogRecorder.Lines.Where(l => l.level == level).Select(l => l.message);

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "blockpuzzle-store-" + Guid.NewGuid().ToString("N"));

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }

    public void Dispose() => Host.Dispose();
}
