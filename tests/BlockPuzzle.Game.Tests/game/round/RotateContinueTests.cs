using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>The rotation booster's check whether its mode can still help, against the real tray and board.</summary>
public class RotateContinueTests
{
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(500, 0, false, true)]
    [InlineData(500, 0, true, false)]
    public void The_mode_ends_when_no_turn_can_be_paid_or_none_fits(int coins, int freeUses, bool boardFull, bool staysOn)
    {
        using var driver = new RoundDriver(beforeStart: store => store.USER_PROFILE.free_prop_time = freeUses);
        var rotator = RotateShapeController.Instance;
        rotator.StartRotateMode();
        CoinManager.Instance.Coin = coins;
        if (boardFull) foreach (var square in driver.Round.blockGrid) square.isFilled = true;

        rotator._CheckContinueRotate();
        driver.Host.StepSeconds(0.2f);

        Assert.Equal(staysOn, rotator.rotateModeIsActive);
        Assert.Equal(staysOn, rotator.rotatedMode);
        // Past the price check it gathers every orientation of the tray's kinds.
        var gathered = freeUses > 0 || coins >= GameController.Instance.rotateButtonPrice
            ? driver.Tray.GetShapeTypeId().Sum(type => ShapeCatalogue.Kinds.First(kind => kind.TypeId == type).Orientations.Count)
            : 0;
        Assert.Equal(gathered, rotator.checkRots.Count);
        if (!staysOn) Assert.All(rotator.rotateObject, mark => Assert.False(mark!.activeSelf));
    }
}
