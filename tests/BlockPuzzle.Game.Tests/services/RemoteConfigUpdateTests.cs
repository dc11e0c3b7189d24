/*
 * Delivers remote values as text to the game's remote config and checks the converted numbers and
 * switches, the defaults kept for bad input and the lines logged about it. Delivery alone changes
 * nothing: the values are applied in the next host step, so each test delivers, steps and then
 * reads. Some tests also start the ads, because an update can turn them on and show the banner.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Analytics;
using BlockPuzzle.Game.Tests.Commerce.Ads;
using Orv.Analytic.RemoteConfig;

namespace BlockPuzzle.Game.Tests.Services;

public class RemoteConfigUpdateTests
{
    /// <summary>
    /// A missing key and a bad value differ. Without inter_end an update moves it from 1 to 2,
    /// while "2.5" or " -3 " is logged and leaves it at 1. Booleans are accepted in either case,
    /// but "yes" is bad, and "+7" reads as 7. In the last row "yes" and the 0 for show_review are
    /// both refused, which gives two logged values.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool?, int> Updates => new()
    {
        // remote values (key=value;...), inter_end after, show_review after, ads switched off, banner shown (null: not checked), bad values logged
        { "", 2, 5, true, false, 0 },
        { "turn_on_ads=True;focus_ad=True", 2, 5, false, true, 0 },
        { "inter_end=4;focus_ad=true;turn_on_ads=true;show_review=abc;inter_pause=9", 4, 5, false, true, 1 },
        { "inter_end=2.5;show_review=8", 1, 8, true, false, 1 },
        { "inter_end= -3 ;show_review=+7", 1, 7, true, false, 1 },
        { "inter_end=3;turn_on_ads=yes;show_review=0", 3, 5, true, false, 2 },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void An_update_converts_every_value_keeps_the_old_one_where_a_value_is_bad_and_applies_the_ad_switch(
        string values, int interEnd, int review, bool noAds, bool? banner, int badValues)
    {
        using var ads = AdsRun.New();
        var controller = ads.StartAds();
        var config = new GameAnalyticRemoteConfig(ads.Analytics, ads.Context);
        ads.Analytics.DeliverRemoteValues(Parse(values));
        // Still the starting value, which shows that delivery does not apply anything before the
        // next step.
        Assert.Equal(1, config.GameplayToShowInterAd);
        ads.Host.Step();

        Assert.Equal(interEnd, config.GameplayToShowInterAd);
        Assert.Equal(review, config.GameplayToShowReview);
        Assert.Equal(noAds, controller.isNoAd);
        // A null in the row skips this check, as the pattern matches only a real true or false.
        if (banner is { } shown) Assert.Equal(shown, ads.Sdk.VisibleViews.Contains(AdsRun.Banner));
        if (values.Contains("inter_pause=9")) Assert.Equal(9, config.TimeToShowInterPause);
        // A bad value is logged, never thrown into the frame.
        Assert.Equal(badValues, ads.Context.Log.ErrorCount);
    }

    /// <summary>
    /// Covers values that parse as whole numbers but may be refused for their size. The limits
    /// differ by key: 0 is refused for lim_index_1 yet accepted for easy_turn, and new_lvl_coin
    /// takes 100000 but not 2147483647. The last three rows are accepted values.
    /// </summary>
    public static TheoryData<string, string, Func<GameAnalyticRemoteConfig, int>, int> OutOfRange => new()
    {
        // key, remote text, the value read back, what it holds after the update
        { "new_lvl_coin", "-30", c => c.NewLvlCoin, 30 },
        { "new_lvl_coin", "2147483647", c => c.NewLvlCoin, 30 },
        { "old_lvl_coin", "-1", c => c.OldLvlCoin, 15 },
        { "daily_coin", "2147483647", c => c.DailyCoin, 200 },
        { "lim_index_3", "-4", c => c.SpawnedBlockNumberLimit3, 25 },
        { "lim_index_1", "0", c => c.SpawnedBlockNumberLimit1, 25 },
        { "easy_turn", "-2", c => c.NumEasyTurn, 5 },
        { "inter_home", "-1", c => c.interHomeAd, 0 },
        { "swap_lvl", "-7", c => c.SwapTestLevel, 0 },
        { "new_lvl_coin", "100000", c => c.NewLvlCoin, 100000 },
        { "lim_index_6", "1", c => c.SpawnedBlockNumberLimit6, 1 },
        { "easy_turn", "0", c => c.NumEasyTurn, 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_the_range_its_use_allows_keeps_its_default_and_the_log_names_the_key_and_value(
        string key, string text, Func<GameAnalyticRemoteConfig, int> read, int expected)
    {
        using var ads = AdsRun.New();
        var config = new GameAnalyticRemoteConfig(ads.Analytics, ads.Context);
        var lines = new List<string>();
        ads.Context.Log.AddSink(new LineSink(lines));
        // The valid show_review travels with the tested key to prove that one refused value does
        // not stop the others from being applied.
        ads.Analytics.DeliverRemoteValues(new Dictionary<string, string> { [key] = text, ["show_review"] = "6" });
        ads.Host.Step();

        Assert.Equal(expected, read(config));
        Assert.Equal(6, config.GameplayToShowReview);
        // A row is an accepted one when the expected number, written out, equals the delivered
        // text. "100000" matches 100000, so no error may be logged; "-30" does not match 30, so
        // exactly one line must name the key and the text.
        var inRange = expected.ToString(System.Globalization.CultureInfo.InvariantCulture) == text;
        if (inRange) Assert.Equal(0, ads.Context.Log.ErrorCount);
        else Assert.Single(lines, line => line.Contains($"'{key}'") && line.Contains(text.Trim()));
    }

    /// <summary>
    /// An empty text counts as a bad number, not as a missing key, and "1" is not taken as true.
    /// </summary>
    [Theory]
    [InlineData("show_review", "abc", "a whole number")]
    [InlineData("focus_ad", "1", "true or false")]
    [InlineData("inter_end", "", "a whole number")]
    public void A_value_of_the_wrong_kind_is_logged_with_its_key_and_the_kind_expected_without_a_stack_trace(string key, string text, string kind)
    {
        using var ads = AdsRun.New();
        _ = new GameAnalyticRemoteConfig(ads.Analytics, ads.Context);
        var lines = new List<string>();
        ads.Context.Log.AddSink(new LineSink(lines));
        ads.Analytics.DeliverRemoteValues(new Dictionary<string, string> { [key] = text });
        ads.Host.Step();

        var line = Assert.Single(lines, l => l.Contains($"'{key}'"));
        Assert.Contains(kind, line);
        // The word " at " begins each frame of a .NET stack trace, so its absence shows that only
        // a plain message was logged.
        Assert.DoesNotContain(" at ", line);
    }

    private sealed class LineSink(List<string> lines) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            // Drops anything below warning, so the single-line checks are not disturbed by
            // ordinary messages.
            if (level >= LogLevel.Warning) lines.Add(message);
        }
    }

    [Fact]
    public void Zero_one_or_many_updates_all_leave_the_latest_values()
    {
        using var ads = AdsRun.New();
        var config = new GameAnalyticRemoteConfig(ads.Analytics, ads.Context);
        ads.Host.Step(3);
        // Steps without any delivery leave the starting values in place.
        Assert.Equal(1, config.GameplayToShowInterAd);
        Assert.Equal(30, config.NewLvlCoin);

        ads.Analytics.DeliverRemoteValues(Parse("new_lvl_coin=40;swap_lvl=2"));
        // Both deliveries happen before a single step, so the second must win.
        ads.Analytics.DeliverRemoteValues(Parse("new_lvl_coin=50"));
        ads.Host.Step();
        Assert.Equal(50, config.NewLvlCoin);
        // The later set replaces the earlier one as a whole: swap_lvl was 2 in the first but is
        // absent from the second, so it reads as its default 0.
        Assert.Equal(0, config.SwapTestLevel);
        Assert.Equal(2, ads.Analytics.UpdatesDelivered);
    }

    /// <summary>
    /// Splits each pair at its first equals sign only and trims nothing, so the spaces in " -3 "
    /// reach the config. A repeated key would throw, and an empty string gives an empty set.
    /// </summary>
    private static Dictionary<string, string> Parse(string values) => values.Split(';', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('=', 2)).ToDictionary(parts => parts[0], parts => parts[1]);
}
