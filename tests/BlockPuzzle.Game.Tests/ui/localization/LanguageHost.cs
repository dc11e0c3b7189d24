using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Localization;

/// <summary>
/// A headless run with a chosen device language, stored settings that can outlive it (so a test
/// can start the game again on them) and the shipped assets, or a folder of the test's own files.
/// </summary>
public sealed class LanguageHost : IDisposable
{
    public static string ShippedAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <param name="dataFolder">Where the install key lives; a restart over the same stores must pass the same folder.</param>
    public LanguageHost(SystemLanguage device = SystemLanguage.English, Dictionary<string, IKeyValueStore>? stores = null, string? assetsRoot = null, string? dataFolder = null)
    {
        Stores = stores ?? new Dictionary<string, IKeyValueStore>();
        Context.Platform = new FixedPlatform(device, dataFolder ?? Host.DataFolder);
        Context.StoreFactory = name => Stores.TryGetValue(name, out var kept) ? kept : Stores[name] = new MemoryKeyValueStore(Context.Log);
        Context.Resources.AssetsRoot = assetsRoot ?? ShippedAssets;
        Context.MakeCurrent();
    }

    public HeadlessHost Host { get; } = new();
    public EngineContext Context => Host.Context;
    public Dictionary<string, IKeyValueStore> Stores { get; }
    public IKeyValueStore Settings => Context.GetStore(StoredSettings.FileName);

    public LocalizationManager StartManager() => new GameObject(Context, "Localization").AddComponent<LocalizationManager>();

    public bool Logged(LogLevel level, string fragment) =>
        Host.LogRecorder.Lines.Any(l => l.level == level && l.message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();

    private sealed class FixedPlatform(SystemLanguage language, string dataFolder) : IPlatformServices
    {
        public string DeviceUniqueIdentifier => "test-device";
        public SystemLanguage SystemLanguage => language;
        public string ApplicationVersion => "1.0.0";
        public string DataFolder => dataFolder;
        public bool OpenUrl(string url) => false;
    }
}

/// <summary>A throw-away assets folder holding language files written by a test.</summary>
public sealed class LanguageFiles : IDisposable
{
    public LanguageFiles(params (string code, string xml)[] files)
    {
        Directory.CreateDirectory(Path.Combine(Root, "Resources"));
        foreach (var (code, xml) in files) File.WriteAllText(Path.Combine(Root, "Resources", LocalizationManager.ResourceName(code) + ".xml"), xml);
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "blockpuzzle-lang-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
