/*
 * Drives TimerController with a clock that the tests advance by hand, so countdowns of minutes are
 * checked to the second without waiting. The constructor installs the clock and makes the context
 * current before it creates the timer, since the main countdown already runs from creation. Two
 * lists record what the end events pass: mainHeard for the five-minute countdown, extraHeard for
 * the two-minute one. A test then moves the clock, calls CountDownTime and reads the label, the
 * flags and the lists.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

/// <summary>The free-coin countdowns against a hand-moved clock.</summary>
public sealed class TimerControllerTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly ManualClock clock = new(new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
    private readonly TimerController timer;
    private readonly Text display;
    private readonly List<bool> mainHeard = new();
    private readonly List<bool> extraHeard = new();

    public TimerControllerTests()
    {
        host.Context.Clock = clock;
        host.Context.MakeCurrent();
        timer = new GameObject(host.Context, "Timer").AddComponent<TimerController>();
        display = new GameObject(host.Context, "Time", ui: true).AddComponent<Text>();
        timer.timeText = display;
        timer.endCountDown += mainHeard.Add;
        timer.endCountDownExtra += extraHeard.Add;
    }

    [Fact]
    public void The_main_countdown_runs_five_minutes_from_creation_and_ends_at_exactly_zero()
    {
        Assert.True(timer.stillCountDown);
        Assert.False(timer.stillCountDownExtra);
        // 300 seconds less 55 leaves 245, which is 04:05.
        clock.Advance(TimeSpan.FromSeconds(55));
        timer.CountDownTime();
        Assert.Equal("04:05", display.text);
        Assert.Empty(mainHeard);

        // 55 and 245 make exactly 300, so the countdown has to end at zero remaining and not only
        // once it is past it.
        clock.Advance(TimeSpan.FromSeconds(245));
        timer.CountDownTime();

        Assert.False(timer.stillCountDown);
        Assert.Equal("00:00", display.text);
        Assert.Equal(new[] { true }, mainHeard);
    }

    [Fact]
    public void Each_countdown_stops_the_other_without_telling_its_listeners()
    {
        timer.ResetCountDownExtra();
        Assert.False(timer.stillCountDown);
        timer.CheckInvoke();
        Assert.Equal("00:00", display.text);
        Assert.Equal(new[] { true }, mainHeard);

        timer.ResetCountDown();
        // Three minutes outlast the extra countdown's two but not the main one's five, so an extra
        // countdown still running would end here and show up in extraHeard.
        clock.Advance(TimeSpan.FromMinutes(3));
        timer.CountDownTime();

        // The restart and the check after it add a single false, which tells listeners apart from
        // the true of an ended countdown.
        Assert.Equal(new[] { true, false }, mainHeard);
        Assert.Empty(extraHeard);
        Assert.False(timer.stillCountDownExtra);
    }

    [Fact]
    public void The_extra_countdown_ends_after_two_minutes()
    {
        timer.ResetCountDownExtra();
        clock.Advance(TimeSpan.FromSeconds(119));
        timer.CountDownTime();
        Assert.Empty(extraHeard);
        clock.Advance(TimeSpan.FromSeconds(1));
        timer.CountDownTime();
        Assert.Equal(new[] { true }, extraHeard);
        Assert.False(timer.stillCountDownExtra);
    }

    /// <summary>
    /// Whole hours are dropped, so 1:02:03 reads 02:03. A negative span carries its sign on both
    /// parts: minus one minute and five seconds reads -01:-05.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 5, "04:05")]
    [InlineData(1, 2, 3, "02:03")]
    [InlineData(0, 0, 0, "00:00")]
    [InlineData(0, -1, -5, "-01:-05")]
    [InlineData(0, 59, 59, "59:59")]
    public void Spans_show_their_minutes_and_seconds_only(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, TimerController.CustomTimeSpanToString(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void Showing_the_countdown_allocates_nothing_also_when_its_second_changes()
    {
        // 602 steps of half a second cover 301 seconds, so the 300-second countdown ends inside
        // the loop, at step 600.
        var allocated = 0L;
        // Half a second a step: every shown second is reached twice, and its first frame is measured too.
        for (var step = 1; step <= 602; step++)
        {
            clock.Advance(TimeSpan.FromSeconds(0.5));
            // The two readings enclose CountDownTime alone; the expected text built below
            // allocates a string and has to stay outside the measured stretch.
            var before = GC.GetAllocatedBytesForCurrentThread();
            timer.CountDownTime();
            // The first steps meet the text and layout for the first time; the end tells a listener.
            if (step > 4 && step < 600) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // Clamped because steps 601 and 602 lie past the end. Step 1 leaves 299.5 seconds,
            // shown as 04:59.
            var remaining = TimeSpan.FromSeconds(Math.Max(0, 300 - step * 0.5));
            Assert.Equal(TimerController.CustomTimeSpanToString(remaining), display.text);
        }
        Assert.Equal(0, allocated);
        Assert.False(timer.stillCountDown);
    }

    [Fact]
    public void A_second_timer_leaves_the_first_in_charge()
    {
        var second = new GameObject(host.Context, "Timer2").AddComponent<TimerController>();
        // The later timer has to be gone after this one step, while Instance still names the timer
        // from the constructor.
        host.Step();
        Assert.Same(timer, TimerController.Instance);
        Assert.False(EngineObject.IsAlive(second));
    }

    public void Dispose() => host.Dispose();
}
