using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Platform.Analytics;
using Project.Game;

namespace BlockPuzzle.Game;

/// <summary>
/// What a run is composed from. Everything left null keeps the engine's or the game's own: stores
/// in memory, the system clock, an unseeded random source, the house adverts, the local analytics,
/// the analytics service's remote values, no assets folder and no web service (offline). The
/// program sets the machine's; a test or a benchmark sets its stand-ins here, before anything runs.
/// </summary>
public sealed record GameOptions
{
    /// <summary>Makes the keyed store of a file name.</summary>
    public Func<EngineContext, string, IKeyValueStore>? Stores { get; init; }

    public IClock? Clock { get; init; }

    public IRandomSource? Random { get; init; }

    /// <summary>Device id, language, version, data folder and opening web addresses.</summary>
    public IPlatformServices? Platform { get; init; }

    /// <summary>The advert mediation the ad controller drives.</summary>
    public Func<EngineContext, IAdMediationSdk>? AdMediation { get; init; }

    /// <summary>The ad calls the screens make; the run's mediation when null.</summary>
    public Func<EngineContext, IScreenAds>? ScreenAds { get; init; }

    public Func<EngineContext, IAnalyticsSdk>? Analytics { get; init; }

    public Func<EngineContext, IAttributionSdk>? Attribution { get; init; }

    /// <summary>The remote values the screens read; the analytics service's when null.</summary>
    public ScreenRemoteValues? RemoteValues { get; init; }

    /// <summary>The folder every loader reads pictures, sounds, fonts and level files from.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>The web service's address; null plays offline.</summary>
    public Uri? ServiceAddress { get; init; }

    /// <summary>The sign-in provider; the defaults when null.</summary>
    public Login.OnlineSettings? SignIn { get; init; }

    /// <summary>What reading a manager that nothing placed or provided does: a logged fault in a run, an error in tests.</summary>
    public UnregisteredInstance UnregisteredInstance { get; init; } = UnregisteredInstance.LogFault;
}
