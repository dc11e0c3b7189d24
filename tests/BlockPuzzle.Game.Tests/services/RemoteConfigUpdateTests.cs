using BlockPuzzle.Game.Platform.Analytics;
using BlockPuzzle.Game.Tests.commerce.ads;
using Orv.Analytic.RemoteConfig;

namespace BlockPuzzle.Game.Tests.services;

public class RemoteConfigUpdateTests
{
    public static TheoryData<string, int, int, bool, bool?> Updates => new()
    {
        // remote values (key=value;...), inter_end after, show_review after, ads switched off, banner shown (null: not checked)
        { "", 2, 5, true, false },
        { "turn_on_ads=True;focus_ad=True", 2, 5, false, true },
        { "inter_end=4;focus_ad=true;turn_on_ads=true;show_review=abc;inter_pause=9", 4, 5, false, false },
        { "inter_end=2.5;show_review=8", 1, 5, false, false },
        { "inter_end= -3 ;show_review=+7", -3, 7, true, false },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void An_update_converts_in_order_stops_at_a_bad_value_and_only_then_applies_the_ad_switch(string values, int interEnd, int review, bool noAds, bool? banner)
    {
        using var ads = new AdsHost();
        var controller = ads.Start();
        var config = new GameAnalyticRemoteConfig(ads.Analytics, ads.Context);
        ads.Analytics.DeliverRemoteValues(Parse(values));
        Assert.Equal(1, config.GameplayToShowInterAd);
        ads.Host.Step();

        Assert.Equal(interEnd, config.GameplayToShowInterAd);
        Assert.Equal(review, config.GameplayToShowReview);
        Assert.Equal(noAds, controller.isNoAd);
        if (banner is { } shown) Assert.Equal(shown, ads.Sdk.VisibleViews.Contains(AdsHost.Banner));
        // A bad value is logged, never thrown into the frame.
        Assert.Equal(values.Contains("abc") || values.Contains("2.5") ? 1 : 0, ads.Context.Log.ErrorCount);
    }

    [Fact]
    public void Zero_one_or_many_updates_all_leave_the_latest_values()
    {
        using var ads = new AdsHost();
        var config = new GameAnalyticRemoteConfig(ads.Analytics, ads.Context);
        ads.Host.Step(3);
        Assert.Equal(1, config.GameplayToShowInterAd);
        Assert.Equal(30, config.NewLvlCoin);

        ads.Analytics.DeliverRemoteValues(Parse("new_lvl_coin=40;swap_lvl=2"));
        ads.Analytics.DeliverRemoteValues(Parse("new_lvl_coin=50"));
        ads.Host.Step();
        Assert.Equal(50, config.NewLvlCoin);
        Assert.Equal(0, config.SwapTestLevel);
        Assert.Equal(2, ads.Analytics.UpdatesDelivered);
    }

    private static Dictionary<string, string> Parse(string values) => values.Split(';', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('=', 2)).ToDictionary(parts => parts[0], parts => parts[1]);
}
