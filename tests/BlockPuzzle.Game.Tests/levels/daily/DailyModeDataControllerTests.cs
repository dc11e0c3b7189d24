/*
 * Checks how the daily mode's start date is read, reset and moved, and what completing a map does
 * when no day was chosen. The tests launch the game through DailyRun with a manual clock set to
 * Now, change the store, then touch the controller and read the result back from both sides. That
 * order matters, because the store must hold the prepared value before the controller looks at it.
 * Now has odd minutes and seconds, so a start date equal to it can't be a rounded day.
 */
using BlockPuzzle.Engine;
using System.Globalization;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels.Daily;

[Collection(DailyCollection.Name)]
public class DailyModeDataControllerTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 3, 15, 9, 26, 53, DateTimeKind.Utc);

    // The latest launch; each launch after the first starts on the data of the one before.
    private GameTestHost? daily;

    public void Dispose()
    {
        // The selection lives with the engine context, so it is reset while the host still exists.
        DailyRun.ResetSelection();
        daily?.Dispose();
    }

    public static TheoryData<string, DateTime> StoredStarts => new()
    {
        { "2024-02-20T18:30:00.0000000Z", new DateTime(2024, 2, 20, 18, 30, 0, DateTimeKind.Utc) },
        // The form older saves hold: the machine culture's general date and long time.
        { new DateTime(2023, 12, 31, 23, 0, 5).ToString(CultureInfo.CurrentCulture), new DateTime(2023, 12, 31, 23, 0, 5, DateTimeKind.Utc) },
        { "not a date", Now },
    };

    [Theory]
    [MemberData(nameof(StoredStarts))]
    public void The_start_date_reads_the_stored_forms_and_an_unreadable_one_starts_today(string stored, DateTime expected)
    {
        daily = DailyRun.Launch(daily, Now);
        // Written after the launch and before the controller is asked, so this text is what the
        // date is read from.
        daily.Store.START_DATE = stored;
        var controller = DailyModeDataController.Instance;
        Assert.Equal(expected, controller.dtStartDate);
        Assert.Equal(DateTimeKind.Utc, controller.dtStartDate.Kind);
        // Holds for "not a date" too: the store must end up with a readable date, not only the
        // controller.
        Assert.True(StoredDate.TryParse(daily.Store.START_DATE, out _));
    }

    [Fact]
    public void A_new_player_starts_the_daily_mode_now()
    {
        // The stored start lies 40 days back, so a result of Now can only come from the new-player
        // flag.
        daily = DailyRun.Launch(daily, Now, Now.AddDays(-40));
        daily.Store.NEW_PLAYER = true;
        var controller = new GameObject(daily.Context, "Daily").AddComponent<DailyModeDataController>();
        daily.Step();
        Assert.Equal(Now, controller.dtStartDate);
        Assert.Equal("2024-03-15T09:26:53.0000000Z", daily.Store.START_DATE);
    }

    [Theory]
    [InlineData(true, "2024-03-15T09:26:53.0000000Z")]
    [InlineData(false, "2024-02-04T09:26:53.0000000Z")]
    public void Home_as_a_new_player_moves_the_calendar_only_before_the_first_play_is_done(bool firstPlayPending, string expectedStart)
    {
        daily = DailyRun.Launch(daily, Now);
        if (!firstPlayPending) FirstPlay.MarkDone(daily.Store);
        daily.Store.START_DATE = StoredDate.Format(Now.AddDays(-40));
        // A paused screen's home: the player is marked new, that is stored, and the menu loads.
        new GameObject(daily.Context, "Paused").AddComponent<PausedScreen>().OnHomeButtonPressed();
        daily.Step();
        Assert.Equal("Main Menu", daily.ActiveScene);
        Assert.True(daily.Store.NEW_PLAYER);
        Assert.True(daily.Store.LoadDataByKey<bool>(StoredKeys.NEW_PLAYER));

        // Opening the daily screen is what reads the flag. 40 days before 15 March 2024 is 4
        // February, which must survive once the first play is done.
        daily.Open();
        Assert.Equal(expectedStart, daily.Store.START_DATE);
    }

    [Fact]
    public void Completing_without_a_chosen_day_marks_only_the_placeholder()
    {
        daily = DailyRun.Launch(daily, Now);
        // With nothing chosen the index is 0, and record 0 is the placeholder in front of the
        // months' blocks, so no real day gets finished.
        DailyModeDataController.Instance.OnDailyMapComlete();
        Assert.True(daily.Records[0].IsFinished.Value);
        Assert.DoesNotContain(daily.Records.Skip(1), r => r.IsFinished.Value);
        Assert.Equal(-1, DailyModeConstants.selectedDailyLevelId);
    }
}
