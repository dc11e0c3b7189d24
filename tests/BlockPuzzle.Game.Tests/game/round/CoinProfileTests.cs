using API.Model;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Round;

/// <summary>The profile's coin figure, which the web service sends, follows the one balance the game spends.</summary>
public class CoinProfileTests
{
    public enum Change { None, WonRound, Reroll }

    [Theory]
    [InlineData(Change.None)]      // a first install: the guest profile's own figure gives way to the balance
    [InlineData(Change.WonRound)]
    [InlineData(Change.Reroll)]
    public void The_stored_profile_carries_the_balance_after_every_change(Change change)
    {
        using var driver = new RoundDriver();
        var before = CoinManager.Instance.Coin;

        if (change == Change.WonRound) driver.Round.OnGameCompleted();
        if (change == Change.Reroll) driver.Click("RerollButton");
        driver.Host.StepSeconds(0.2f);

        var balance = driver.Store.LoadDataByKey<int>(StoredKeys.COIN);
        Assert.Equal(change == Change.None, balance == before);
        Assert.Equal(balance, driver.Store.USER_PROFILE.coin);
        Assert.Equal(balance, driver.Store.LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE)!.coin);
    }
}
