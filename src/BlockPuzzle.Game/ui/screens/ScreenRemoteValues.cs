using Orv.Analytic.RemoteConfig;

namespace Project.Game;

/// <summary>
/// The remote values that pace the screens' ads and prompts, read from the analytics service's
/// record as it stands at each read, so a remote update applies from the next press on.
/// </summary>
public sealed class ScreenRemoteValues
{
    private readonly Func<GameAnalyticRemoteConfig?>? source;
    private readonly GameAnalyticRemoteConfig localDefaults = new();

    /// <summary>Reads the record the source gives at each read; the local defaults while it gives none.</summary>
    public ScreenRemoteValues(Func<GameAnalyticRemoteConfig?>? source = null) => this.source = source;

    public GameAnalyticRemoteConfig Config => source?.Invoke() ?? localDefaults;

    public bool FocusAd { get => Config.focusAd; set => Config.focusAd = value; }
    public int numToShowReview { get => Config.numToShowReview; set => Config.numToShowReview = value; }
    public int gameplayToShowInterAd { get => Config.gameplayToShowInterAd; set => Config.gameplayToShowInterAd = value; }
    public int TimeToShowInterPause { get => Config._numShowInterAtPause; set => Config._numShowInterAtPause = value; }
    public int interHomeAd { get => Config._interHomeAd; set => Config._interHomeAd = value; }
}
