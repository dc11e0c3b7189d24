using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;

namespace BlockPuzzle.Game.Tests.Core;

/// <summary>
/// A headless run of the game whose stored settings live in files of a data folder that outlives
/// it, so a test can start the game again on the same data. Starting another run on the folder
/// first ends the frame of the run before: it closed normally.
/// </summary>
public sealed class StoreHost : IDisposable
{
    private static readonly Dictionary<string, StoreHost> Running = new(StringComparer.Ordinal);

    public StoreHost(string dataFolder, DateTime? utcNow = null)
    {
        lock (Running)
        {
            if (Running.TryGetValue(dataFolder, out var before)) before.EndFrame();
            Running[dataFolder] = this;
        }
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

    /// <summary>Starts the run as the program does from the command line: the named scene first, with the run's services, for a few frames.</summary>
    public DBController StartScene(string name, int frames = 3)
    {
        Context.MakeCurrent();
        new GameComposition(new GameOptions { AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"), UnregisteredInstance = UnregisteredInstance.Throw }).Compose(Context);
        Context.Scenes.LoadScene(name);
        Host.Step(frames);
        return DBController.Instance;
    }

    /// <summary>What the end of the frame does for the store: everything saved in the frame goes to disk.</summary>
    public void EndFrame()
    {
        if (Context.Instances.Get<BlockPuzzle.Game.Platform.Obscured.ObscuredPrefs>() is null) return;
        StoredSettings.Plain(Context).Flush();
    }

    public IEnumerable<string> Lines(LogLevel level) => Host.LogRecorder.Lines.Where(l => l.level == level).Select(l => l.message);

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "blockpuzzle-store-" + Guid.NewGuid().ToString("N"));

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }

    public void Dispose()
    {
        lock (Running)
            if (Running.TryGetValue(DataFolder, out var running) && running == this) Running.Remove(DataFolder);
        Host.Dispose();
    }
}
