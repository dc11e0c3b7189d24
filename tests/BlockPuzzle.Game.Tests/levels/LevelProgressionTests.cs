namespace BlockPuzzle.Game.Tests.Levels;

public class LevelProgressionTests
{
    [Theory]
    // level, difficulty, stored level, stored mode -> new?, level, mode, event
    [InlineData(5, LevelDifficulty.Normal, 5, 1, true, 6, 1, null)]
    [InlineData(4, LevelDifficulty.Normal, 5, 1, false, 5, 1, null)]         // replay of an older level
    [InlineData(5, LevelDifficulty.Easy, 5, 1, false, 5, 1, null)]           // same number, other difficulty
    [InlineData(3, LevelDifficulty.Easy, 3, 0, true, 4, 0, "FINISH_LEVEL_3_EASY")]
    [InlineData(4, LevelDifficulty.Easy, 4, 0, true, 5, 0, null)]
    [InlineData(99, LevelDifficulty.Easy, 99, 0, true, 100, 0, null)]
    [InlineData(100, LevelDifficulty.Advanced, 100, 2, true, 1, 3, "FINISH_100_LEVEL_ADVANCED")]
    [InlineData(100, LevelDifficulty.Nightmare, 100, 5, true, 101, 5, "FINISH_100_LEVEL_NIGHTMARE")] // no difficulty past the last: all finished
    [InlineData(100, LevelDifficulty.Nightmare, 101, 5, false, 101, 5, null)]  // a replay of the very last level is no new level
    [InlineData(37, LevelDifficulty.Nightmare, 101, 5, false, 101, 5, null)]
    public void Finishing_a_round_moves_the_stored_level_and_difficulty(int level, LevelDifficulty difficulty, int storedLevel, int storedMode,
        bool isNew, int nextLevel, int nextMode, string? finishEvent)
    {
        var progress = LevelProgression.Complete(level, difficulty, storedLevel, storedMode);
        Assert.Equal(new LevelProgress(isNew, nextLevel, nextMode, finishEvent), progress);
    }

    [Fact]
    public void A_replay_never_reports_a_finish()
    {
        Assert.Null(LevelProgression.Complete(1, LevelDifficulty.Easy, 2, 0).FinishEvent);
    }
}
