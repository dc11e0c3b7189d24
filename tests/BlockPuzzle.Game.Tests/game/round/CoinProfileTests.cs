using API.Model;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>The boosters' balance ("COIN") and the stored profile's own coin count are two figures that never leak into each other.</summary>
public class CoinProfileTests
{
    public enum Change { None, WonRound, Reroll }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.WonRound)]
    [InlineData(Change.Reroll)]
    public void Changes_of_the_balance_leave_the_stored_profile_alone(Change change)
    {
        using var driver = new RoundDriver();
        var before = CoinManager.Instance.Coin;
        var profileCoins = driver.Store.LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE)!.coin;

        if (change == Change.WonRound) driver.Round.OnGameCompleted();
        if (change == Change.Reroll) driver.Click("RerollButton");
        driver.Host.StepSeconds(0.2f);

        var balance = driver.Store.LoadDataByKey<int>(StoredKeys.COIN);
        Assert.Equal(change == Change.None, balance == before);
        // A first install keeps the guest profile's own 150 beside the balance's 100.
        Assert.Equal(150, profileCoins);
        Assert.Equal(profileCoins, driver.Store.USER_PROFILE.coin);
        Assert.Equal(profileCoins, driver.Store.LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE)!.coin);
    }
}
