using BlockPuzzle.Game.Platform.Analytics;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>What a placement made while the rotation booster is on takes from the profile.</summary>
public class RotatePlacementChargeTests
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void A_placement_in_rotate_mode_uses_one_free_use_and_leaves_the_balance_alone(int freeUses, int expectedFreeUses)
    {
        using var driver = new RoundDriver(beforeStart: store => store.USER_PROFILE.free_prop_time = freeUses);
        var rotator = RotateShapeController.Instance;
        var coins = driver.Store.COIN;
        var profileCoins = driver.Store.USER_PROFILE.coin;
        rotator.StartRotateMode();

        driver.DropOn(0, driver.FirstFit(0)!);
        driver.Host.StepSeconds(0.2f);

        Assert.False(rotator.rotateModeIsActive);
        Assert.Equal(expectedFreeUses, driver.Store.USER_PROFILE.free_prop_time);
        Assert.Equal(coins, driver.Store.COIN);
        Assert.Equal(profileCoins, driver.Store.USER_PROFILE.coin);
        Assert.Empty(Sinks(driver));
    }

    [Theory]
    [InlineData(400, 250, true)]
    [InlineData(150, 0, true)]
    [InlineData(149, 149, false)]
    [InlineData(0, 0, false)]
    public void Without_free_uses_the_profile_pays_the_price_from_its_own_coins_when_they_cover_it(int profileCoins, int expectedProfileCoins, bool charged)
    {
        using var driver = new RoundDriver(beforeStart: store =>
        {
            store.USER_PROFILE.free_prop_time = 0;
            store.USER_PROFILE.coin = profileCoins;
        });
        var coins = driver.Store.COIN;
        RotateShapeController.Instance.StartRotateMode();

        driver.DropOn(0, driver.FirstFit(0)!);
        driver.Host.StepSeconds(0.2f);

        Assert.Equal(expectedProfileCoins, driver.Store.USER_PROFILE.coin);
        Assert.Equal(coins, driver.Store.COIN);
        if (!charged)
        {
            Assert.Empty(Sinks(driver));
            return;
        }
        var sink = Assert.Single(Sinks(driver));
        Assert.Equal("Coin", sink.Name);
        Assert.Equal(150f, sink.Value);
        Assert.Contains(new KeyValuePair<string, object>("itemType", "Rotate"), sink.Fields!);
    }

    [Fact]
    public void The_profile_charge_is_kept_in_the_stored_profile()
    {
        using var driver = new RoundDriver(beforeStart: store =>
        {
            store.USER_PROFILE.free_prop_time = 0;
            store.USER_PROFILE.coin = 300;
        });
        RotateShapeController.Instance.StartRotateMode();

        driver.DropOn(0, driver.FirstFit(0)!);
        driver.Host.StepSeconds(0.2f);

        Assert.Equal(150, driver.Store.LoadDataByKey<API.Model.UserProfile>(StoredKeys.USER_PROFILE).coin);
    }

    private static IEnumerable<AnalyticsRecord> Sinks(RoundDriver driver) =>
        ((LocalAnalyticsSdk)AnalyticsServices.Analytics(driver.Host.Context)).Events
        .Where(record => record.Kind == "resource" && record.Fields!.Contains(new KeyValuePair<string, object>("flow", "Sink")));
}
