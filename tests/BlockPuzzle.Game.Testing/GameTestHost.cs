using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using Project.Game;

namespace BlockPuzzle.Game.Testing;

/// <summary>Where a test run keeps its stores.</summary>
public enum TestStorage
{
    /// <summary>In memory, in <see cref="GameTestHost.Stores"/> (pass the same dictionary to start again on them).</summary>
    Memory = 0,

    /// <summary>In files of the data folder, as the program keeps them.</summary>
    Files = 1,
}

/// <summary>
/// A headless run of the game composed as the program composes it, from a <see cref="GameOptions"/>:
/// the test's clock, random source, stores, adverts, analytics, remote values and web service go in
/// through the options before anything runs. What a test leaves out is a test's default: a hand-moved
/// clock at <see cref="DefaultNow"/>, a random source seeded with 3, stores in memory, the shipped
/// assets, and a read of a manager that nothing placed or provided throws.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private static readonly Dictionary<string, GameTestHost> RunningOnFolder = new(StringComparer.Ordinal);
    private readonly bool ownsFolder;
    private readonly TestStorage storage;
    private readonly SystemLanguage? device;
    private GameTestHost? before;

    /// <summary>The scene a round plays in.</summary>
    public const string PlayScene = "MainScene";

    public static readonly DateTime DefaultNow = new(2025, 3, 14, 9, 0, 0, DateTimeKind.Utc);

    public static string ShippedAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <param name="options">The test's seams; every one it leaves null gets the test default.</param>
    /// <param name="storage">Where the stores live.</param>
    /// <param name="stores">Memory stores kept across restarts: pass the same dictionary to the next run.</param>
    /// <param name="dataFolder">
    /// A data folder kept across restarts (its install key reads the obscured settings back, its files
    /// hold the stores kept in files); a folder of the host's own, deleted with it, when null.
    /// </param>
    /// <param name="unregistered">What a read of a manager nothing placed or provided does; a test run throws.</param>
    /// <param name="device">
    /// A platform with this device language and a fixed device id; without it, the machine's desktop
    /// services over the data folder when one is given or the stores are files, and none otherwise.
    /// </param>
    public GameTestHost(GameOptions? options = null, TestStorage storage = TestStorage.Memory, Dictionary<string, IKeyValueStore>? stores = null,
        string? dataFolder = null, SystemLanguage? device = null, Vector2? screenSize = null, UnregisteredInstance unregistered = UnregisteredInstance.Throw)
    {
        ownsFolder = dataFolder is null;
        this.storage = storage;
        this.device = device;
        DataFolder = dataFolder ?? NewDataFolder();
        Directory.CreateDirectory(DataFolder);
        // A new run on a folder first ends the frame of the run before it: that one closed normally.
        lock (RunningOnFolder)
        {
            if (RunningOnFolder.TryGetValue(DataFolder, out var running)) running.EndFrame();
            RunningOnFolder[DataFolder] = this;
        }
        Host = new HeadlessHost(screenSize);
        Stores = stores ?? new();
        var o = options ?? new GameOptions();
        var folder = DataFolder;
        IPlatformServices? platform = o.Platform
            ?? (device is { } language ? new TestPlatform(language, folder)
            : dataFolder is not null || storage == TestStorage.Files ? DesktopPlatformServices.ForThisMachine(folder, typeof(GameTestHost).Assembly, Context.Log)
            : null);
        Options = o with
        {
            Clock = o.Clock ?? new ManualClock(DefaultNow),
            Random = o.Random ?? new SeededRandom(3),
            Platform = platform,
            Stores = o.Stores ?? (storage == TestStorage.Files
                ? (c, name) => new FileKeyValueStore(folder, name, c.Log)
                : (c, name) => Stores.TryGetValue(name, out var kept) ? kept : Stores[name] = new MemoryKeyValueStore(c.Log)),
            AssetsRoot = o.AssetsRoot ?? ShippedAssets,
            UnregisteredInstance = unregistered,
        };
        Context.MakeCurrent();
        Game = new GameComposition(Options);
        Game.Compose(Context);
    }

    /// <summary>
    /// A run for walking the game's screens: stores in memory (pass the same dictionary to start again),
    /// the screens' ad calls and remote values when the test gives its own, and the round choice and
    /// session counters put back when it ends.
    /// </summary>
    public static GameTestHost Flow(Dictionary<string, IKeyValueStore>? stores = null, string? dataFolder = null, IScreenAds? ads = null, ScreenRemoteValues? remote = null) =>
        new(new GameOptions { ScreenAds = ads is null ? null : _ => ads, RemoteValues = remote }, stores: stores, dataFolder: dataFolder) { ResetsRunWhenDone = true };

    /// <summary>
    /// A run whose stores are files of a data folder that outlives it, so a test can start the game
    /// again on the same data; the machine's platform services over that folder.
    /// </summary>
    public static GameTestHost OnFiles(string dataFolder, DateTime? utcNow = null, int seed = 7) =>
        new(new GameOptions { Clock = new ManualClock(utcNow ?? new DateTime(2025, 3, 14, 9, 26, 53, DateTimeKind.Utc)), Random = new SeededRandom(seed) }, TestStorage.Files, dataFolder: dataFolder);

    /// <summary>A run with its stores in files (of its own folder when none is given) and the keyed store placed and started.</summary>
    public static GameTestHost WithStoreOnFiles(string? dataFolder = null, DateTime? utcNow = null)
    {
        var run = new GameTestHost(new GameOptions { Clock = new ManualClock(utcNow ?? new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc)) }, TestStorage.Files, dataFolder: dataFolder);
        run.PlaceStore();
        run.Step();
        return run;
    }

    /// <summary>
    /// A run on the wall clock with a chosen device language, stores in memory that can outlive it
    /// (pass the same dictionary to start again), and the shipped assets or a folder of the test's own.
    /// </summary>
    public static GameTestHost Speaking(SystemLanguage device = SystemLanguage.English, Dictionary<string, IKeyValueStore>? stores = null, string? assetsRoot = null,
        string? dataFolder = null, GameOptions? options = null)
    {
        var o = options ?? new GameOptions();
        return new(o with { Clock = o.Clock ?? new SystemClock(), Random = o.Random ?? new SeededRandom(), AssetsRoot = o.AssetsRoot ?? assetsRoot }, stores: stores, dataFolder: dataFolder, device: device);
    }

    public HeadlessHost Host { get; }
    public EngineContext Context => Host.Context;
    public GameComposition Game { get; }

    /// <summary>The options the run was composed from, the test defaults filled in.</summary>
    public GameOptions Options { get; }

    /// <summary>The clock the run reads, when it is a hand-moved one.</summary>
    public ManualClock Clock => Options.Clock as ManualClock ?? throw new InvalidOperationException("This run's clock is not a hand-moved one.");

    public Dictionary<string, IKeyValueStore> Stores { get; }
    public string DataFolder { get; }
    public string SettingsPath => Path.Combine(DataFolder, StoredSettings.FileName);
    public string ActiveScene => Context.Scenes.GetActiveScene().name;

    /// <summary>
    /// Starts the game again on this run's data (its data folder, its stores in memory), as a new launch
    /// would; this run's frame ends first. The new run ends this one with itself.
    /// </summary>
    public GameTestHost Restart(GameOptions? options = null) =>
        new(options, storage, Stores, DataFolder, device) { before = this, ResetsRunWhenDone = ResetsRunWhenDone };

    /// <summary>The player's store, placed as the first scene places it.</summary>
    public DBController Store
    {
        get
        {
            Context.MakeCurrent();
            return GameComposition.EnsureStore(Context);
        }
    }

    /// <summary>A new data folder under the temporary folder, for a test that starts the game more than once on it.</summary>
    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "blockpuzzle-test-" + Guid.NewGuid().ToString("N"));

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the condition holds; fails after the frame limit.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600) => Host.StepUntil(condition, maxFrames);

    public ScriptedPointer Pointer => Host.Pointer;

    /// <summary>Called at the start of every frame, before the update, to deliver input.</summary>
    public event Action<InputState>? DeliveringInput
    {
        add => Host.DeliveringInput += value;
        remove => Host.DeliveringInput -= value;
    }
    public RecordingLogSink LogRecorder => Host.LogRecorder;

    /// <summary>A recording renderer that draws every frame from first use on.</summary>
    public RecordingRenderer Renderer => Host.Renderer;

    /// <summary>Loads a scene by name and lets it start.</summary>
    public void Start(string scene)
    {
        Context.MakeCurrent();
        Context.Scenes.LoadScene(scene);
        Host.Step(2);
    }

    /// <summary>Loads a scene as the program does and steps the frames; the player's store as the scene left it.</summary>
    public DBController StartScene(string name, int frames = 3)
    {
        Context.MakeCurrent();
        Context.Scenes.LoadScene(name);
        Host.Step(frames);
        return DBController.Instance;
    }

    public void WaitForScene(string scene, int maxFrames = 900) => Host.StepUntil(() => ActiveScene == scene, maxFrames);

    /// <summary>Clicks a named object and lets the click sound, the fade and the load run.</summary>
    public void Click(string objectName, float seconds = 0.6f)
    {
        Host.Pointer.ClickAt(objectName);
        Host.StepSeconds(seconds);
    }

    /// <summary>Presses Escape for one frame and lets it go on the next.</summary>
    public void PressEscape()
    {
        var pressed = false;
        void Deliver(InputState input)
        {
            input.SetKey(KeyCode.Escape, !pressed);
            pressed = true;
        }
        Host.DeliveringInput += Deliver;
        Host.Step(2);
        Host.DeliveringInput -= Deliver;
    }

    /// <summary>A player who has been through every tutorial: a start goes to the menu and no screen stops for one.</summary>
    public void ReturningPlayer()
    {
        var store = Store;
        FirstPlay.MarkDone(store);
        store.TUTORIAL_PROP_ACTIVE = store.TUTORIAL_SHOP_ACTIVE = store.TUTORIAL_LEADERBOARD_ACTIVE = true;
        store.TUTORIAL_CUSTOMIZE_ACTIVE = store.TUTORIAL_USER_PROFILE_ACTIVE = true;
    }

    /// <summary>Places the keyed store on a plain scene object, as a scene of the game does, without the run's other services.</summary>
    public DBController PlaceStore()
    {
        Context.MakeCurrent();
        DBController? store = null;
        Context.BuildDeferred(() => store = new GameObject(Context, "DBController").AddComponent<DBController>());
        return store!;
    }

    /// <summary>Places a component on a new object, as a scene would, and lets it start.</summary>
    public T Place<T>(string name, Action<T>? setUp = null, bool active = true, bool ui = true) where T : Component, new()
    {
        Context.MakeCurrent();
        T? component = null;
        Context.BuildDeferred(() =>
        {
            var go = new GameObject(Context, name, ui);
            go.SetActive(active);
            component = go.AddComponent<T>();
            setUp?.Invoke(component);
        });
        Host.Step();
        return component!;
    }

    /// <summary>The stored settings' keyed store.</summary>
    public IKeyValueStore Settings => Context.GetStore(StoredSettings.FileName);

    /// <summary>Places the language manager on an object of its own, as the run's services do.</summary>
    public LocalizationManager StartManager()
    {
        Context.MakeCurrent();
        return new GameObject(Context, "Localization").AddComponent<LocalizationManager>();
    }

    /// <summary>A label on a new user-interface object.</summary>
    public Text NewText(string name = "Text")
    {
        Context.MakeCurrent();
        Text? text = null;
        Context.BuildDeferred(() => text = new GameObject(Context, name, ui: true).AddComponent<Text>());
        return text!;
    }

    /// <summary>What the end of the frame does for the stored settings: everything saved in the frame goes to disk.</summary>
    public void EndFrame()
    {
        if (Context.Instances.Get<BlockPuzzle.Game.Platform.Obscured.ObscuredPrefs>() is null) return;
        StoredSettings.Plain(Context).Flush();
    }

    public IEnumerable<string> Lines(LogLevel level) => Host.LogRecorder.Lines.Where(l => l.level == level).Select(l => l.message);

    public bool Logged(LogLevel level, string fragment) => Lines(level).Any(m => m.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        lock (RunningOnFolder)
            if (RunningOnFolder.TryGetValue(DataFolder, out var running) && running == this) RunningOnFolder.Remove(DataFolder);
        Host.Dispose();
        // The runs this one restarted end with it, the one that made the folder last.
        before?.Dispose();
        if (ownsFolder) DeleteFolder(DataFolder);
        if (ResetsRunWhenDone) ResetRun();
    }

    /// <summary>Whether the end of this run puts the round choice and session counters back as a new run of the app has them.</summary>
    public bool ResetsRunWhenDone { get; init; }

    /// <summary>What a new run of the app starts with: no session counters, the first level chosen.</summary>
    public static void ResetRun()
    {
        PlayContext.Difficulty = LevelDifficulty.Easy;
        PlayContext.LevelId = 1;
        SessionCounters.pauseClicks = 0;
        SessionCounters.homeClicks = 0;
        SessionCounters.roundsStarted = 0;
    }
}

/// <summary>A platform with a chosen device language and a fixed device id and version.</summary>
public sealed class TestPlatform(SystemLanguage language, string dataFolder) : IPlatformServices
{
    public string DeviceUniqueIdentifier => "test-device";
    public SystemLanguage SystemLanguage => language;
    public string ApplicationVersion => "1.0.0";
    public string DataFolder => dataFolder;
    public bool OpenUrl(string url) => false;
}
