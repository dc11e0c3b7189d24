using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>A headless run of the game's scenes with the player's store in memory (shared across restarts).</summary>
public sealed class FlowHost : IDisposable
{
    public const string PlayScene = "MainScene";

    /// <param name="dataFolder">A data folder kept across restarts (its key reads the obscured settings back); the host's own when null.</param>
    public FlowHost(Dictionary<string, MemoryKeyValueStore>? stores = null, string? dataFolder = null)
    {
        Stores = stores ?? new();
        Host = new HeadlessHost();
        Context.Clock = new ManualClock(new DateTime(2025, 3, 14, 9, 0, 0, DateTimeKind.Utc));
        Context.Random = new SeededRandom(3);
        if (dataFolder is not null) Context.Platform = DesktopPlatformServices.ForThisMachine(dataFolder, typeof(FlowHost).Assembly, Context.Log);
        Context.StoreFactory = name => Stores.TryGetValue(name, out var store) ? store : Stores[name] = new MemoryKeyValueStore(Context.Log);
        Context.MakeCurrent();
        new GameComposition().Compose(Context);
        // Put in place before any screen starts, so a splash waits on the stand-in and not on the house ads.
        Context.Scenes.sceneLoaded += (_, _) =>
        {
            if (ScreenServices.Instance is not { } services) return;
            if (Ads is { } ads) services.Ads = ads;
            if (Remote is { } remote) services.Remote = remote;
        };
    }

    /// <summary>The ad calls every scene's screens see from their start; the run's mediation when null.</summary>
    public IScreenAds? Ads { get; set; }

    /// <summary>The remote values every scene's screens read; the analytics service's when null.</summary>
    public ScreenRemoteValues? Remote { get; set; }

    public Dictionary<string, MemoryKeyValueStore> Stores { get; }
    public HeadlessHost Host { get; }
    public EngineContext Context => Host.Context;
    public string ActiveScene => Context.Scenes.GetActiveScene().name;

    /// <summary>A player who has been through every tutorial: a start goes to the menu and no screen stops for one.</summary>
    public void ReturningPlayer()
    {
        Context.MakeCurrent();
        var store = GameComposition.EnsureStore(Context);
        FirstPlay.MarkDone(store);
        store.TUTORIAL_PROP_ACTIVE = store.TUTORIAL_SHOP_ACTIVE = store.TUTORIAL_LEADERBOARD_ACTIVE = true;
        store.TUTORIAL_CUSTOMIZE_ACTIVE = store.TUTORIAL_USER_PROFILE_ACTIVE = true;
    }

    public void Start(string scene)
    {
        Context.MakeCurrent();
        Context.Scenes.LoadScene(scene);
        Host.Step(2);
    }

    /// <summary>Clicks a named object and lets the click sound, the fade and the load run.</summary>
    public void Click(string objectName, float seconds = 0.6f)
    {
        Host.Pointer.ClickAt(objectName);
        Host.StepSeconds(seconds);
    }

    public void WaitForScene(string scene, int maxFrames = 900) => Host.StepUntil(() => ActiveScene == scene, maxFrames);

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

    public void Dispose()
    {
        ResetRun();
        Host.Dispose();
    }

    /// <summary>What a new run of the app starts with: no counters, no singletons, the first level chosen.</summary>
    public static void ResetRun()
    {
        PlayContext.Difficulty = LevelDifficulty.Easy;
        PlayContext.LevelId = 1;
        SessionCounters.pauseClicks = 0;
        SessionCounters.homeClicks = 0;
        SessionCounters.roundsStarted = 0;
    }
}
