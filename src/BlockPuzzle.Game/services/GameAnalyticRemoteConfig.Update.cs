/*
 * Takes remote values into the configuration's fields and then passes the advert settings to the
 * adverts controller. The service's callback enters through MyOnRemoteConfigsUpdateFunction, which
 * wraps ApplyUpdate and logs a failed conversion. ApplyUpdate reads the texts, converts each
 * through CastVale and stores it at once, so the order of the assignments decides what a failed
 * update leaves behind.
 */
using System.Globalization;
using BlockPuzzle.Game.Platform.Analytics;

namespace Orv.Analytic.RemoteConfig;

public partial class GameAnalyticRemoteConfig
{
    private readonly EngineContext? context;

    /// <summary>The update the service calls each time new remote values arrive.</summary>
    public void MyOnRemoteConfigsUpdateFunction()
    {
        // Without a service there is nothing to read, so the fields stay as they are.
        if (sdk is null) return;
        try
        {
            ApplyUpdate(sdk);
        }
        catch (RemoteValueException e)
        {
            // A bad value keeps the defaults from it on; it must never stop the frame loop.
            (context ?? EngineContext.Current).Log.Error(e.Message);
        }
    }

    /// <summary>Reads, converts and stores in order; a failing value stops the update where it is.</summary>
    /// <exception cref="RemoteValueException">A value does not convert; the ones before it are kept.</exception>
    public void ApplyUpdate(IAnalyticsSdk source)
    {
        // Each text is read before the first conversion, so an exception from the service leaves
        // the fields untouched. The second argument is the default text, which goes through the
        // same conversion.
        var interEnd = source.GetRemoteConfigValueAsString("inter_end", "2");
        var focus = source.GetRemoteConfigValueAsString("focus_ad", "false");
        var adsOn = source.GetRemoteConfigValueAsString("turn_on_ads", "false");
        var review = source.GetRemoteConfigValueAsString("show_review", "5");
        var pause = source.GetRemoteConfigValueAsString("inter_pause", "3");
        var home = source.GetRemoteConfigValueAsString("inter_home", "0");
        var limits = new string[6];
        // The keys count from 1 and the array from 0: limits[0] holds "lim_index_1" and limits[5]
        // holds "lim_index_6".
        for (var i = 0; i < limits.Length; i++) limits[i] = source.GetRemoteConfigValueAsString($"lim_index_{i + 1}", "25");
        var easyTurn = source.GetRemoteConfigValueAsString("easy_turn", "5");
        var swap = source.GetRemoteConfigValueAsString("swap_lvl", "0");
        var localize = source.GetRemoteConfigValueAsString("localize", "true");
        var oldCoin = source.GetRemoteConfigValueAsString("old_lvl_coin", "15");
        var newCoin = source.GetRemoteConfigValueAsString("new_lvl_coin", "30");
        var dailyCoin = source.GetRemoteConfigValueAsString("daily_coin", "200");

        // If "inter_pause" held "abc", the four values above it would already be stored, while the
        // limits, the coins and the rest would keep their old values and the advert switch would
        // not run.
        gameplayToShowInterAd = CastVale<int>(interEnd);
        focusAd = CastVale<bool>(focus);
        isAdOn = CastVale<bool>(adsOn);
        numToShowReview = CastVale<int>(review);
        _numShowInterAtPause = CastVale<int>(pause);
        spawnedBlockNumberLimit1 = CastVale<int>(limits[0]);
        spawnedBlockNumberLimit2 = CastVale<int>(limits[1]);
        spawnedBlockNumberLimit3 = CastVale<int>(limits[2]);
        spawnedBlockNumberLimit4 = CastVale<int>(limits[3]);
        spawnedBlockNumberLimit5 = CastVale<int>(limits[4]);
        spawnedBlockNumberLimit6 = CastVale<int>(limits[5]);
        _interHomeAd = CastVale<int>(home);
        _localize = CastVale<bool>(localize);
        _oldLvlCoin = CastVale<int>(oldCoin);
        _newLvlCoin = CastVale<int>(newCoin);
        _dailyCoin = CastVale<int>(dailyCoin);
        _numberOfEasyTurn = CastVale<int>(easyTurn);
        _swapTestLevel = CastVale<int>(swap);

        // This must come last, as it uses the isAdOn and focusAd just stored.
        ApplyAdSwitch();
    }

    private void ApplyAdSwitch()
    {
        // With no adverts controller the stored values stand and nothing is switched.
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
    /// <exception cref="RemoteValueException">The text is not one.</exception>
    public static T CastVale<T>(string text)
    {
        try
        {
            // Whole numbers may have a leading sign and outer spaces: " -3 " gives -3, while "2.5"
            // and "1,000" are refused and "3000000000" overflows. A truth must be "true" or
            // "false" in any letter case, so "1" fails.
            object value = typeof(T) == typeof(bool) ? bool.Parse(text ?? throw new FormatException("The value is missing."))
                : typeof(T) == typeof(int) ? int.Parse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture)
                : Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
            return (T)value;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentNullException)
        {
            // Folding these four failures into one type lets the callback catch a single
            // exception; other types pass through unchanged.
            throw new RemoteValueException("Can not cast string to int \n Detail: " + e, e);
        }
    }
}
