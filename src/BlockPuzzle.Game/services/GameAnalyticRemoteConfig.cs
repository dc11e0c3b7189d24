using System.Globalization;
using BlockPuzzle.Game.Platform.Analytics;

namespace Orv.Analytic.RemoteConfig;

/// <summary>
/// The eighteen values the remote configuration tunes, with the local defaults that hold until the
/// first update; readers take the current value each time they need it. Each remote value has the
/// range its use allows: one that is not of its kind or out of its range keeps the value it has,
/// the log names the key and the value, and the rest of the update goes on.
/// </summary>
public class GameAnalyticRemoteConfig
{
    /// <summary>The most coins a remote value may pay for one round.</summary>
    public const int MaxCoinReward = 100_000;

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
    private readonly EngineContext? context;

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

    /// <summary>The update the service calls each time new remote values arrive.</summary>
    public void MyOnRemoteConfigsUpdateFunction()
    {
        if (sdk is null) return;
        ApplyUpdate(sdk);
    }

    /// <summary>
    /// Reads every value, converts and stores each in order, then applies the advert switch. A
    /// value that does not convert or is out of range keeps the one it has and is logged; the
    /// update never throws into the frame loop.
    /// </summary>
    public void ApplyUpdate(IAnalyticsSdk source)
    {
        var interEnd = source.GetRemoteConfigValueAsString("inter_end", "2");
        var focus = source.GetRemoteConfigValueAsString("focus_ad", "false");
        var adsOn = source.GetRemoteConfigValueAsString("turn_on_ads", "false");
        var review = source.GetRemoteConfigValueAsString("show_review", "5");
        var pause = source.GetRemoteConfigValueAsString("inter_pause", "3");
        var home = source.GetRemoteConfigValueAsString("inter_home", "0");
        var limits = new string[6];
        for (var i = 0; i < limits.Length; i++) limits[i] = source.GetRemoteConfigValueAsString($"lim_index_{i + 1}", "25");
        var easyTurn = source.GetRemoteConfigValueAsString("easy_turn", "5");
        var swap = source.GetRemoteConfigValueAsString("swap_lvl", "0");
        var localize = source.GetRemoteConfigValueAsString("localize", "true");
        var oldCoin = source.GetRemoteConfigValueAsString("old_lvl_coin", "15");
        var newCoin = source.GetRemoteConfigValueAsString("new_lvl_coin", "30");
        var dailyCoin = source.GetRemoteConfigValueAsString("daily_coin", "200");

        // Every n-th round, pause or press: n is 1 or more (0 switches the home advert off).
        Whole("inter_end", interEnd, 1, int.MaxValue, ref gameplayToShowInterAd);
        Truth("focus_ad", focus, ref focusAd);
        Truth("turn_on_ads", adsOn, ref isAdOn);
        Whole("show_review", review, 1, int.MaxValue, ref numToShowReview);
        Whole("inter_pause", pause, 1, int.MaxValue, ref _numShowInterAtPause);
        // A spawn limit is a count of entries of the shape table: at least one (the spawner caps it at the table's size).
        Whole("lim_index_1", limits[0], 1, int.MaxValue, ref spawnedBlockNumberLimit1);
        Whole("lim_index_2", limits[1], 1, int.MaxValue, ref spawnedBlockNumberLimit2);
        Whole("lim_index_3", limits[2], 1, int.MaxValue, ref spawnedBlockNumberLimit3);
        Whole("lim_index_4", limits[3], 1, int.MaxValue, ref spawnedBlockNumberLimit4);
        Whole("lim_index_5", limits[4], 1, int.MaxValue, ref spawnedBlockNumberLimit5);
        Whole("lim_index_6", limits[5], 1, int.MaxValue, ref spawnedBlockNumberLimit6);
        Whole("inter_home", home, 0, int.MaxValue, ref _interHomeAd);
        Truth("localize", localize, ref _localize);
        // Coins paid per round: never taken away, never enough to overflow the balance.
        Whole("old_lvl_coin", oldCoin, 0, MaxCoinReward, ref _oldLvlCoin);
        Whole("new_lvl_coin", newCoin, 0, MaxCoinReward, ref _newLvlCoin);
        Whole("daily_coin", dailyCoin, 0, MaxCoinReward, ref _dailyCoin);
        Whole("easy_turn", easyTurn, 0, int.MaxValue, ref _numberOfEasyTurn);
        // A test-level folder number; 0 reads the normal levels.
        Whole("swap_lvl", swap, 0, int.MaxValue, ref _swapTestLevel);

        ApplyAdSwitch();
    }

    private void Whole(string key, string text, int min, int max, ref int field)
    {
        if (!TryCast<int>(key, text, out var value)) return;
        if (value < min || value > max)
        {
            Log.Error($"Remote value '{key}' = {value} is out of its range {min} to {max}; it keeps {field}.");
            return;
        }
        field = value;
    }

    private void Truth(string key, string text, ref bool field)
    {
        if (TryCast<bool>(key, text, out var value)) field = value;
    }

    private bool TryCast<T>(string key, string text, out T value)
    {
        try
        {
            value = CastVale<T>(text, key);
            return true;
        }
        catch (RemoteValueException e)
        {
            Log.Error($"{e.Message}; it keeps its value.");
            value = default!;
            return false;
        }
    }

    private EngineLog Log => (context ?? EngineContext.Current).Log;

    private void ApplyAdSwitch()
    {
        if (Orv.Ad.ApplovinMaxController.Instance is not { } ads || !ads) return;
        if (isAdOn)
        {
            ads.focusAdEnabled = focusAd;
            ads.ShowBanner();
        }
        else
        {
            ads.SetIsNoAd(true);
        }
    }

    /// <summary>A remote text as a truth or a whole number, under the invariant culture.</summary>
    /// <param name="key">The remote key the text came from, named in the failure.</param>
    /// <exception cref="RemoteValueException">The text is not one; the message names the key, the text and the kind expected.</exception>
    public static T CastVale<T>(string text, string key = "value")
    {
        try
        {
            object value = typeof(T) == typeof(bool) ? bool.Parse(text ?? throw new FormatException("The value is missing."))
                : typeof(T) == typeof(int) ? int.Parse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture)
                : Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
            return (T)value;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentNullException)
        {
            var kind = typeof(T) == typeof(bool) ? "true or false" : typeof(T) == typeof(int) ? "a whole number of 32 bits" : $"a {typeof(T).Name}";
            var shown = text is null ? "nothing" : EngineLog.Quote(text);
            throw new RemoteValueException($"Remote value '{key}' = {shown} is not {kind}", e);
        }
    }
}
