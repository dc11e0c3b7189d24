using BlockPuzzle.Game.Platform.Analytics;

namespace Orv.Analytic.RemoteConfig;

/// <summary>
/// The eighteen values the remote configuration tunes, with the local defaults that hold until the
/// first update; readers take the current value each time they need it.
/// </summary>
public partial class GameAnalyticRemoteConfig
{
    public int gameplayToShowInterAd = 1;
    public int _interHomeAd;
    public bool focusAd;
    public int numToShowReview = 5;
    public bool isAdOn;
    public int _numShowInterAtPause = 3;
    public int spawnedBlockNumberLimit1 = 25;
    public int spawnedBlockNumberLimit2 = 25;
    public int spawnedBlockNumberLimit3 = 25;
    public int spawnedBlockNumberLimit4 = 25;
    public int spawnedBlockNumberLimit5 = 25;
    public int spawnedBlockNumberLimit6 = 25;
    public int _numberOfEasyTurn = 5;
    public bool _localize = true;
    public int _oldLvlCoin = 15;
    public int _newLvlCoin = 30;
    public int _dailyCoin = 200;
    public int _swapTestLevel;

    private readonly IAnalyticsSdk? sdk;

    /// <summary>Defaults only, listening to nothing (a round played without the analytics controller).</summary>
    public GameAnalyticRemoteConfig() { }

    /// <summary>Defaults, then listening to the service's remote updates, before it starts.</summary>
    public GameAnalyticRemoteConfig(IAnalyticsSdk sdk, EngineContext context)
    {
        this.sdk = sdk;
        this.context = context;
        sdk.RemoteConfigsUpdated += MyOnRemoteConfigsUpdateFunction;
    }

    public int GameplayToShowInterAd => gameplayToShowInterAd;
    public int interHomeAd => _interHomeAd;
    public bool FocusAd => focusAd;
    public int GameplayToShowReview => numToShowReview;
    public bool IsAdOn => isAdOn;
    public int TimeToShowInterPause => _numShowInterAtPause;
    public int SpawnedBlockNumberLimit1 => spawnedBlockNumberLimit1;
    public int SpawnedBlockNumberLimit2 => spawnedBlockNumberLimit2;
    public int SpawnedBlockNumberLimit3 => spawnedBlockNumberLimit3;
    public int SpawnedBlockNumberLimit4 => spawnedBlockNumberLimit4;
    public int SpawnedBlockNumberLimit5 => spawnedBlockNumberLimit5;
    public int SpawnedBlockNumberLimit6 => spawnedBlockNumberLimit6;
    public int NumEasyTurn => _numberOfEasyTurn;
    public bool Localize => _localize;
    public int OldLvlCoin => _oldLvlCoin;
    public int NewLvlCoin => _newLvlCoin;
    public int DailyCoin => _dailyCoin;
    public int SwapTestLevel => _swapTestLevel;

    /// <summary>The round's spawner reads the easy-turn count under this name.</summary>
    public int easy_turn => _numberOfEasyTurn;

    /// <summary>The block-number limit of a difficulty, Easy to Nightmare; -1 for a value outside the six.</summary>
    public int SpawnLimitFor(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.Easy => spawnedBlockNumberLimit1,
        LevelDifficulty.Normal => spawnedBlockNumberLimit2,
        LevelDifficulty.Advanced => spawnedBlockNumberLimit3,
        LevelDifficulty.Master => spawnedBlockNumberLimit4,
        LevelDifficulty.Expert => spawnedBlockNumberLimit5,
        LevelDifficulty.Nightmare => spawnedBlockNumberLimit6,
        _ => -1,
    };

    /// <summary>One entry per value, in declaration order, for the developers' screen.</summary>
    public List<RemoteConfigEntry> UnitTest() => RemoteConfigPropertyReader.Entries(this);
}
