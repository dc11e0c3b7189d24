using Project.Game;

namespace BlockPuzzle.Game.Tests.Round;

/// <summary>What a placement made while the rotation booster is on takes from the profile.</summary>
public class RotatePlacementChargeTests
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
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
    }
}
