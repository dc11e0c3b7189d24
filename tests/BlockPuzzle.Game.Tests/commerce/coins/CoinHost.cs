/*
 * Builds a headless engine whose clock, random numbers, platform and store are fixed by the test,
 * then places the DBController that the coin screens read from. Place and NewText add objects to
 * that run, and Dispose ends it.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Tests.Core;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

/// <summary>A headless run with the player's store on real files and a hand-moved clock, for the coin screens.</summary>
public sealed class CoinHost : IDisposable
{
    private readonly bool ownsFolder;

    public CoinHost(string? dataFolder = null, DateTime? utcNow = null)
    {
        // A folder made here is deleted on Dispose; one passed in belongs to the caller and stays,
        // so a second host can read what the first stored.
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? StoreHost.NewDataFolder();
        Host = new HeadlessHost();
        Clock = new ManualClock(utcNow ?? new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        // The services are set before the store component is built below, since it may use them as
        // soon as it starts.
        Context.Clock = Clock;
        Context.Random = new SeededRandom(3);
        Context.Platform = DesktopPlatformServices.ForThisMachine(DataFolder, typeof(CoinHost).Assembly, Context.Log);
        Context.StoreFactory = name => new FileKeyValueStore(DataFolder, name, Context.Log);
        Context.MakeCurrent();
        Context.BuildDeferred(() => Store = new GameObject(Context, "DBController").AddComponent<DBController>());
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public EngineContext Context => Host.Context;
    public string DataFolder { get; }
    public DBController Store { get; private set; } = null!;

    /// <summary>Places a component on a new active object, as a scene would, and lets it start.</summary>
    public T Place<T>(string name, Action<T>? setUp = null, bool active = true) where T : Component, new()
    {
        T? component = null;
        Context.BuildDeferred(() =>
        {
            var go = new GameObject(Context, name, ui: true);
            go.SetActive(active);
            component = go.AddComponent<T>();
            // Fields are filled inside the build, before the step below starts the component, so
            // its start sees them as it would in a laid-out scene.
            setUp?.Invoke(component);
        });
        Host.Step();
        return component!;
    }

    public Text NewText(string name = "Text")
    {
        Text? text = null;
        Context.BuildDeferred(() => text = new GameObject(Context, name, ui: true).AddComponent<Text>());
        return text!;
    }

    public void Dispose()
    {
        // The host ends before its folder is deleted, so nothing is still running on those files.
        Host.Dispose();
        if (ownsFolder) StoreHost.DeleteFolder(DataFolder);
    }
}
