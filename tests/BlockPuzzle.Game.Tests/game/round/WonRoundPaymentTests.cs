using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

public class WonRoundPaymentTests
{
    [Theory]
    [InlineData(GameType.Normal, 1, true, 2)]   // the level reached: new-level pay, the next level opens
    [InlineData(GameType.Normal, 5, false, 5)]  // an earlier level replayed: old-level pay, progress stays
    [InlineData(GameType.Daily, 1, false, 1)]   // a daily round never moves the level mode on
    public void A_won_round_pays_what_it_reports_and_moves_progress_only_in_level_play(
        GameType mode, int reached, bool newLevelPay, int levelAfter)
    {
        using var driver = new RoundDriver(level: 1, beforeStart: store => store.CURRENT_LEVEL = reached);
        PlayContext.GameType = mode;
        var round = driver.Round;
        var coins = CoinManager.Instance.Coin;

        round.OnGameCompleted();
        round.OnGameCompleted();

        var expected = newLevelPay ? round.remoteConfig._newLvlCoin : round.remoteConfig._oldLvlCoin;
        Assert.Equal(expected, round.CoinsPaid);
        Assert.Equal(coins + expected, CoinManager.Instance.Coin);
        Assert.Equal(levelAfter, driver.Store.LoadDataByKey<int>(StoredKeys.CURRENT_LEVEL));
    }

    [Theory]
    [InlineData(100, true)]    // the first finish of the very last level
    [InlineData(101, false)]   // every later win of it is a replay
    public void The_last_level_of_the_last_difficulty_is_new_only_once(int reached, bool newLevelPay)
    {
        using var driver = new RoundDriver(LevelDifficulty.Nightmare, level: 100, beforeStart: store =>
        {
            store.CURRENT_MODE = (int)LevelDifficulty.Nightmare;
            store.CURRENT_LEVEL = reached;
        });
        PlayContext.GameType = GameType.Normal;
        var round = driver.Round;

        round.OnGameCompleted();

        Assert.Equal(newLevelPay ? round.remoteConfig._newLvlCoin : round.remoteConfig._oldLvlCoin, round.CoinsPaid);
        Assert.Equal(LevelProgression.AllFinished, driver.Store.LoadDataByKey<int>(StoredKeys.CURRENT_LEVEL));
        Assert.Equal((int)LevelDifficulty.Nightmare, driver.Store.CURRENT_MODE);
    }
}
