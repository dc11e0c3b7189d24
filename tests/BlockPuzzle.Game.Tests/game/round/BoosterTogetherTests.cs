using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>
/// Both boosters pressed in one round, from the starting balance of 100 (reroll 60, rotation 90):
/// the balance never goes below zero and the rotation never charges for a tray it did not turn.
/// </summary>
public class BoosterTogetherTests
{
    public enum Presses
    {
        RotateThenReroll,        // rotation on, then the reroll deals a new tray
        RotateTurnThenReroll,    // a shape turned first, then rerolled away
        RerollAndRotateInOneFrame,
    }

    [Theory]
    [InlineData(Presses.RotateThenReroll)]
    [InlineData(Presses.RotateTurnThenReroll)]
    [InlineData(Presses.RerollAndRotateInOneFrame)]
    public void A_placement_after_both_boosters_costs_only_the_reroll(Presses presses)
    {
        using var driver = new RoundDriver(beforeStart: store => store.COIN = 100);
        var rotator = RotateShapeController.Instance;

        switch (presses)
        {
            case Presses.RotateThenReroll:
                driver.Click("RotateButton");
                driver.Click("RerollButton");
                break;
            case Presses.RotateTurnThenReroll:
                driver.Click("RotateButton");
                driver.Tap(0);
                driver.Host.StepSeconds(0.6f);
                driver.Click("RerollButton");
                break;
            case Presses.RerollAndRotateInOneFrame:
                driver.Tray.OnRerollButtonCLick();
                rotator.ClickRotateButton();
                break;
        }
        driver.Host.StepSeconds(0.6f);

        Assert.False(rotator.rotateModeIsActive);
        Assert.All(rotator.shapeNames, name => Assert.Equal("none", name));
        Assert.Equal(40, CoinManager.Instance.Coin);

        var slot = Enumerable.Range(0, 3).First(i => driver.FirstFit(i) is not null);
        driver.DropOn(slot, driver.FirstFit(slot)!);
        driver.Host.StepSeconds(0.6f);

        Assert.Null(driver.Tray.ShapeIn(slot));
        Assert.Equal(40, CoinManager.Instance.Coin);
        Assert.Equal(40, driver.Store.LoadDataByKey<int>(StoredKeys.COIN));
        Assert.Equal(0, rotator.RotateCount);
    }

    [Theory]
    [InlineData(100, 60, true, 40)]
    [InlineData(60, 60, true, 0)]
    [InlineData(59, 60, false, 59)]
    [InlineData(0, 90, false, 0)]
    [InlineData(10, -5, false, 10)]   // a negative price would be a gift, not a spend
    public void A_spend_is_taken_only_when_the_balance_covers_it(int balance, int price, bool taken, int after)
    {
        using var driver = new RoundDriver(beforeStart: store => store.COIN = balance);
        var coins = CoinManager.Instance;
        var told = 0;
        coins.onCoinChanged += () => told++;

        Assert.Equal(taken, coins.TrySpend(price));

        Assert.Equal(after, coins.Coin);
        Assert.Equal(after, driver.Store.LoadDataByKey<int>(StoredKeys.COIN));
        Assert.Equal(taken ? 1 : 0, told);
    }
}
