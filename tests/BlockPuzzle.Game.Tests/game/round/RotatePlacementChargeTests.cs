/*
 * Places a shape while the rotation booster is on and compares the profile, the stored values and
 * the analytics events with the expected charge. RoundDriver seeds the store before the round
 * starts, StartRotateMode arms the booster, and the drop settles the charge. A free use is taken
 * when there is one; without it, a turned shape costs coins if the balance covers the price. Sinks
 * reads the recorded spending, so a test can also prove that none was reported.
 */
using BlockPuzzle.Game.Platform.Analytics;
using BlockPuzzle.Game.Scenes;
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

        // One placement ends the mode and takes a single free use, so 2 becomes 1 and 1 becomes 0.
        Assert.False(rotator.rotateModeIsActive);
        Assert.Equal(expectedFreeUses, driver.Store.USER_PROFILE.free_prop_time);
        Assert.Equal(coins, driver.Store.COIN);
        Assert.Equal(profileCoins, driver.Store.USER_PROFILE.coin);
        Assert.Empty(Sinks(driver));
    }

    // The coins are one balance, kept under "COIN" and in the profile: a placement in rotate mode
    // pays for a turned shape once, at the booster's price, and nothing for a shape left as it was.
    [Theory]
    [InlineData(400, true, 400 - MainSceneBuilder.RotatePrice)]
    [InlineData(400, false, 400)]
    [InlineData(MainSceneBuilder.RotatePrice - 1, true, MainSceneBuilder.RotatePrice - 1)]
    public void Without_free_uses_a_turned_shape_is_paid_once_from_the_one_balance_and_both_stored_counts_follow(int coins, bool turn, int expected)
    {
        using var driver = new RoundDriver(beforeStart: store =>
        {
            store.USER_PROFILE.free_prop_time = 0;
            store.COIN = coins;
        });
        // A shape that has another orientation.
        var shape = driver.DealOnEmptyBoard(ShapeTypeId.shape2_1);
        var rotator = RotateShapeController.Instance;
        rotator.StartRotateMode();
        if (turn) rotator.RotateShape(shape);
        driver.Host.StepSeconds(0.6f);
        // The turn itself succeeds even one coin short of the price, so that case differs only in
        // what the placement charges.
        Assert.Equal(turn, rotator.CheckShapeRotated(driver.Tray.ShapeIn(0)!));

        driver.DropOn(0, driver.FirstFit(0)!);
        driver.Host.StepSeconds(0.2f);

        Assert.Equal(expected, driver.Store.COIN);
        Assert.Equal(expected, driver.Store.LoadDataByKey<int>(StoredKeys.COIN));
        Assert.Equal(expected, driver.Store.LoadDataByKey<API.Model.UserProfile>(StoredKeys.USER_PROFILE).coin);
        var sinks = Sinks(driver).ToList();
        // Equal counts cover both unpaid cases, the shape left unturned and the balance of
        // RotatePrice - 1; neither may report a sink.
        if (expected == coins)
        {
            Assert.Empty(sinks);
            return;
        }
        var sink = Assert.Single(sinks);
        Assert.Equal("Coin", sink.Name);
        Assert.Equal((float)MainSceneBuilder.RotatePrice, sink.Value);
        Assert.Contains(new KeyValuePair<string, object>("itemType", "Rotate"), sink.Fields!);
    }

    /// <summary>
    /// Keeps the resource events whose flow field is Sink; the cast needs the host's analytics to
    /// be the local SDK.
    /// </summary>
    private static IEnumerable<AnalyticsRecord> Sinks(RoundDriver driver) =>
        ((LocalAnalyticsSdk)AnalyticsServices.Analytics(driver.Host.Context)).Events
        .Where(record => record.Kind == "resource" && record.Fields!.Contains(new KeyValuePair<string, object>("flow", "Sink")));
}
