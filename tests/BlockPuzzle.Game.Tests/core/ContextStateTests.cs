using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Game.Tests.core;

public class ContextStateTests
{
    [Fact]
    public void Game_wide_choices_and_counters_belong_to_their_own_host()
    {
        using var first = new HeadlessHost();
        CurrentGame.levelId = 42;
        CurrentGame.difficulty = Difficulty.Expert;
        SessionCounters.roundsStarted++;
        DailyModeConstants.selectedDailyLevelId = 7;

        using var second = new HeadlessHost();
        Assert.Equal(1, CurrentGame.levelId);
        Assert.Equal(Difficulty.Easy, CurrentGame.difficulty);
        Assert.Equal(0, SessionCounters.roundsStarted);
        Assert.Equal(-1, DailyModeConstants.selectedDailyLevelId);

        first.Context.MakeCurrent();
        Assert.Equal(42, CurrentGame.levelId);
        Assert.Equal(1, SessionCounters.roundsStarted);
    }
}
