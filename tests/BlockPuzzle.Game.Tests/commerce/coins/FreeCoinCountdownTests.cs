/*
 * Each test starts the game several times on one data folder, with a chosen time for each start,
 * and reads what TimerController makes of the stored end time. Time passes either between two runs
 * or by advancing the clock within one.
 */
using BlockPuzzle.Game.Tests.Core;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

/// <summary>The free-coin countdown across restarts of the game, on the game's clock.</summary>
public sealed class FreeCoinCountdownTests : IDisposable
{
    private static readonly DateTime Start = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly string folder = GameTestHost.NewDataFolder();

    public void Dispose() => GameTestHost.DeleteFolder(folder);

    private GameTestHost Run(DateTime now)
    {
        var run = GameTestHost.WithStoreOnFiles(folder, now);
        // Touching Instance creates the timer in this run, and the step lets it start and pick up
        // the stored countdown before a test looks at it.
        _ = TimerController.Instance;
        run.Host.Step();
        return run;
    }

    [Fact]
    public void A_restart_goes_on_with_the_countdown_and_ends_it_on_time()
    {
        // The empty body is enough: starting once stores the countdown's end, and disposing leaves
        // the files for the next run.
        using (Run(Start)) { }
        using var again = Run(Start + TimeSpan.FromMinutes(2));
        var timer = TimerController.Instance;
        Assert.True(timer.stillCountDown);
        Assert.Equal(Start + TimerController.MainLength, timer.timeToFinishMain);

        var heard = new List<bool>();
        timer.endCountDown += heard.Add;
        // Two minutes passed while the game was closed and three pass here, so the countdown is
        // over five minutes after its start, with a single notice.
        again.Clock.Advance(TimeSpan.FromMinutes(3));
        again.Host.Step();
        Assert.Equal(new[] { true }, heard);
    }

    [Fact]
    public void Coins_left_unclaimed_are_still_waiting_after_a_restart()
    {
        using (Run(Start)) { }
        using var again = Run(Start + TimeSpan.FromHours(3));
        Assert.False(TimerController.Instance.stillCountDown);
    }

    [Theory]
    [InlineData(-60)]
    [InlineData(-60 * 24 * 400)]
    public void A_clock_set_back_after_a_claim_neither_pays_again_nor_waits_longer_than_one_countdown(int minutesBack)
    {
        using (Run(Start)) { }
        using (var first = Run(Start + TimeSpan.FromMinutes(5)))
        {
            first.Host.Step();
            Assert.False(TimerController.Instance.stillCountDown);
            // Claiming at 12:05 stores an end one countdown later. With the clock an hour back, at
            // 11:05, that end lies more than an hour ahead, so the wait must be cut to one
            // countdown from 11:05.
            TimerController.Instance.ResetCountDown();
        }
        var setBack = Start + TimeSpan.FromMinutes(5 + minutesBack);
        using var again = Run(setBack);
        var timer = TimerController.Instance;
        Assert.True(timer.stillCountDown);
        Assert.Equal(setBack + TimerController.MainLength, timer.timeToFinishMain);
        // One second short of the full length, the countdown must still hold, so setting the clock
        // back does not bring the coins early either.
        again.Clock.Advance(TimerController.MainLength - TimeSpan.FromSeconds(1));
        again.Host.Step();
        Assert.True(timer.stillCountDown);
    }
}
