
/*
 * Changes static game state under one host and checks that a second host starts from its own
 * defaults.
 */
namespace BlockPuzzle.Game.Tests.Core;

public class ContextStateTests
{
    [Fact]
    public void Game_wide_choices_and_counters_belong_to_their_own_host()
    {
        using var first = new GameTestHost();
        PlayContext.LevelId = 42;
        PlayContext.Difficulty = LevelDifficulty.Expert;
        SessionCounters.roundsStarted++;
        DailyModeConstants.selectedDailyLevelId = 7;

        using var second = new GameTestHost();
        Assert.Equal(1, PlayContext.LevelId);
        Assert.Equal(LevelDifficulty.Easy, PlayContext.Difficulty);
        Assert.Equal(0, SessionCounters.roundsStarted);
        Assert.Equal(-1, DailyModeConstants.selectedDailyLevelId);

        // Creating the second host made it current; the statics follow the current context, so
        // switching back brings 42 and 1 into view again.
        first.Context.MakeCurrent();
        Assert.Equal(42, PlayContext.LevelId);
        Assert.Equal(1, SessionCounters.roundsStarted);
    }
}
