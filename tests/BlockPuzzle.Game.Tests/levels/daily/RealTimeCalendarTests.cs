/*
 * Checks the month page of the daily calendar: its heading, pressable days, month buttons and the
 * records behind its cells. The store's list begins with one placeholder, followed by a block of
 * 42 records for each month shown, in the order the months were first shown. Showing a new month
 * adds its block and hands out map numbers from LastGenerateMap; showing an old one only finds its
 * block again through CurrentDailyDataIndex. Tests that edit the records themselves must show the
 * month again before the cells reflect it.
 */
using BlockPuzzle.Engine;
namespace BlockPuzzle.Game.Tests.Levels.Daily;

[Collection(DailyCollection.Name)]
public class RealTimeCalendarTests : IDisposable
{
    // The latest launch; each launch after the first starts on the data of the one before.
    private GameTestHost? daily;

    public void Dispose()
    {
        DailyRun.ResetSelection();
        daily?.Dispose();
    }

    /// <summary>
    /// The texts carry no zone, so the parsed time is only labelled as UTC, without shifting it.
    /// The invariant culture keeps the reading the same on any machine.
    /// </summary>
    private static DateTime Utc(string text) => DateTime.SpecifyKind(DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);

    // now (UTC), start date (UTC), heading, the pressable days, previous and next month buttons.
    public static TheoryData<string, string, string, int[], bool, bool> OpeningMonths => new()
    {
        { "2024-03-15 09:00", "2024-03-15 08:00", "March 2024", [15], false, false },
        { "2024-02-29 12:00", "2024-02-10 00:00", "February 2024", Enumerable.Range(10, 20).ToArray(), false, false },
        { "2024-04-01 00:00:05", "2024-03-31 23:59", "April 2024", [1], true, false },
        { "2024-01-03 10:00", "2023-11-20 18:00", "January 2024", [1, 2, 3], true, false },
        // Late on the last day of the month, the time of the start date plays no part.
        { "2024-05-31 23:59:59", "2024-05-31 23:59:58", "May 2024", [31], false, false },
        // The first second of a year, a month and a leap day: today has just turned over.
        { "2025-01-01 00:00:00", "2024-12-31 23:59:59", "January 2025", [1], true, false },
        { "2024-12-31 23:59:59", "2024-12-01 00:00", "December 2024", Enumerable.Range(1, 31).ToArray(), false, false },
        { "2023-03-01 00:00:00", "2023-02-28 12:00", "March 2023", [1], true, false },
        { "2024-02-29 00:00:00", "2024-02-28 23:59:59", "February 2024", [28, 29], false, false },
    };

    [Theory]
    [MemberData(nameof(OpeningMonths))]
    public void The_current_month_opens_with_the_days_from_the_start_date_to_today(string now, string start, string heading, int[] open, bool previous, bool next)
    {
        // Only dates count for the open days: with a start at 23:59:59 on 28 February and now at
        // midnight on the 29th, both 28 and 29 are open.
        daily = DailyRun.Launch(daily, Utc(now), Utc(start));
        var calendar = daily.Calendar;
        Assert.Equal(heading, calendar.txtMonthAndYear!.text);
        Assert.Equal(open, daily.OpenDays());
        // Previous is open only if the start date lies in an earlier month; next is closed because
        // the calendar opens on today's month.
        Assert.Equal((previous, next), (calendar.btnPrevMonth!.interactable, calendar.btnNextMonth!.interactable));
        Assert.All(calendar.lstDays.Where(d => d.IsInMonth), d =>
            Assert.Equal(d.selCell!.interactable ? Color.white : new Color(0.5f, 0.5f, 0.5f, 1f), d.TxtDay!.color));
        // Blank cells carry no text but stay pressable, because pressing one clears the choice.
        Assert.All(calendar.lstDays.Where(d => !d.IsInMonth), d => Assert.True(d.TxtDay!.text == "" && d.selCell!.interactable));
    }

    [Fact]
    public void Today_is_the_UTC_date_whatever_the_local_time_zone()
    {
        daily = DailyRun.Launch(daily, Utc("2024-03-31 20:30"), Utc("2024-03-01 00:00"));
        // 20:30 UTC on 31 March is already 03:30 on 1 April at UTC+7, so a calendar going by local
        // time would show April.
        daily.Clock.UseTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), "UTC+7", "UTC+7"));
        // The zone changed after the launch, so the screen is opened again to work out today anew.
        daily.Open();
        Assert.Equal("March 2024", daily.Calendar.txtMonthAndYear!.text);
        Assert.Equal(31, daily.OpenDays().Max());
    }

    [Fact]
    public void Months_switch_between_the_start_month_and_today_across_years()
    {
        daily = DailyRun.Launch(daily, Utc("2024-01-03 10:00"), Utc("2022-11-20 18:00"));
        var calendar = daily.Calendar;
        var seen = new List<string>();
        // The walk back stops by itself when the start month disables the button. From January
        // 2024 to November 2022 that is 14 switches.
        while (calendar.btnPrevMonth!.interactable)
        {
            daily.SwitchMonth(forward: false);
            seen.Add(calendar.txtMonthAndYear!.text);
        }
        Assert.Equal(14, seen.Count);
        Assert.Equal(["December 2023", "November 2023"], seen.Take(2));
        Assert.Equal("November 2022", seen[^1]);
        // The first month opens at the start date: 11 days, from 20 to 30 November.
        Assert.Equal(Enumerable.Range(20, 11), daily.OpenDays());
        Assert.True(calendar.btnNextMonth!.interactable);

        // A month strictly between the start and today has its days all open and both buttons
        // working.
        daily.SwitchMonth(forward: true);
        Assert.Equal("December 2022", calendar.txtMonthAndYear!.text);
        Assert.Equal(Enumerable.Range(1, 31), daily.OpenDays());
        Assert.True(calendar.btnPrevMonth.interactable && calendar.btnNextMonth.interactable);
    }

    [Fact]
    public void A_new_player_first_month_takes_map_numbers_from_one_after_the_placeholder()
    {
        daily = DailyRun.Launch(daily, Utc("2024-03-15 09:00"), Utc("2024-03-15 09:00"));
        var calendar = daily.Calendar;
        Assert.Equal(1, calendar.CurrentDailyDataIndex);
        // One placeholder and one block of 42 cells.
        Assert.Equal(43, daily.Records.Count);
        var march = new CalendarMonth(2024, 3);
        for (var p = 0; p < 42; p++)
        {
            var record = daily.Records[1 + p];
            Assert.Equal((2024, 3, false), (record.Year.Value, record.Month.Value, record.IsFinished.Value));
            // A cell inside the month gets its day number as map number here, because numbering
            // starts at one; the first cell after the leading blanks gives 1. Blank cells store -1
            // and use up no number.
            Assert.Equal(march.IsInMonth(p) ? p - march.LeadingCells + 1 : -1, record.DailyMap.Value);
            Assert.Equal(record.DailyMap.Value, calendar.lstDays[p].MapId);
        }
        // Only the 31 days of March were counted, not the 42 cells.
        Assert.Equal(31, daily.Store.DAILY_DATA.LastGenerateMap.Value);
    }

    [Fact]
    public void Months_shown_out_of_order_number_their_days_in_the_order_shown_and_wrap_after_one_hundred()
    {
        // The counter is set before the screen first opens, so March already draws its numbers
        // from 91 on.
        daily = DailyRun.Launch(daily, Utc("2024-03-15 09:00"), Utc("2024-01-01 00:00"), list => list.LastGenerateMap = 90);
        daily.SwitchMonth(forward: false);
        daily.SwitchMonth(forward: false);
        var records = daily.Records;
        Assert.Equal(1 + 3 * 42, records.Count);

        // March first (91..100, then 1..21), then February (22..50), then January (51..81).
        int[] MapsOf(int month) => records.Where(r => r.Month.Value == month && r.DailyMap.Value > 0).Select(r => r.DailyMap.Value).ToArray();
        Assert.Equal(Enumerable.Range(91, 10).Concat(Enumerable.Range(1, 21)), MapsOf(3));
        Assert.Equal(Enumerable.Range(22, 29), MapsOf(2));
        Assert.Equal(Enumerable.Range(51, 31), MapsOf(1));
        Assert.Equal(81, daily.Store.DAILY_DATA.LastGenerateMap.Value);

        // Back to a month shown before: no new records, no numbers handed out.
        daily.SwitchMonth(forward: true);
        Assert.Equal(1 + 3 * 42, records.Count);
        // The blocks lie in the order shown: March at 1, February at 43, January at 85. February
        // is found at 43 although it comes before March in the year.
        Assert.Equal(1 + 42, daily.Calendar.CurrentDailyDataIndex);
        Assert.Equal(81, daily.Store.DAILY_DATA.LastGenerateMap.Value);
    }

    [Fact]
    public void A_finished_day_wears_its_marker_pressable_or_not()
    {
        daily = DailyRun.Launch(daily, Utc("2024-03-15 09:00"), Utc("2024-03-10 00:00"));
        var start = daily.Calendar.CurrentDailyDataIndex;
        var leading = new CalendarMonth(2024, 3).LeadingCells;
        // Day d sits at the block's start plus the leading blanks plus d - 1, so an offset of 11
        // is the 12th and 2 is the 3rd.
        daily.Records[start + leading + 11].IsFinished = true; // 12 March, open
        daily.Records[start + leading + 2].IsFinished = true;  // 3 March, before the start date
        daily.Open();

        var marked = daily.Calendar.lstDays.Where(d => d.objMarker!.activeSelf).Select(d => d.DayIndex + 1);
        Assert.Equal([3, 12], marked);
        // The marker depends on the record alone, so a day before the start date wears it without
        // becoming pressable.
        Assert.False(daily.Day(3).selCell!.interactable);
    }

    [Fact]
    public void A_short_block_of_records_is_filled_in_instead_of_reading_the_next_month()
    {
        daily = DailyRun.Launch(daily, Utc("2024-03-15 09:00"), Utc("2024-02-01 00:00"));
        // Shows February so that a second block follows March's. Without it there would be no next
        // month to read into by mistake.
        daily.SwitchMonth(forward: false);
        var records = daily.Records;
        // Cut March's block to 20 records, as a damaged store might hold it.
        records.RemoveRange(1 + 20, 22);
        // The list was changed in place; assigning it back passes the change through the store's
        // property.
        daily.Store.DAILY_DATA = daily.Store.DAILY_DATA;

        daily.SwitchMonth(forward: true);
        Assert.Equal(1 + 42 * 2, records.Count);
        // The 22 missing records must go in at the gap, not at the end: the first 42 after the
        // placeholder are March again and February follows whole.
        Assert.All(records.Skip(1).Take(42), r => Assert.Equal(3, r.Month.Value));
        Assert.All(records.Skip(43), r => Assert.Equal(2, r.Month.Value));
        Assert.All(daily.Calendar.lstDays.Where(d => d.IsInMonth), d => Assert.True(d.MapId > 0));
    }

    [Fact]
    public void Switching_back_to_months_shown_before_writes_nothing_and_a_new_page_logs_one_line()
    {
        daily = DailyRun.Launch(daily, Utc("2024-03-15 09:00"), Utc("2023-01-01 00:00"));
        // Twelve steps back from March 2024 reach March 2023, which makes 13 pages with the
        // opening month.
        for (var i = 0; i < 12; i++) daily.SwitchMonth(forward: false);
        // Past the launch's own delayed writes (the analytics' first-open mark).
        daily.Step(60);
        Assert.Equal(1 + 13 * 42, daily.Records.Count);
        // Every page shown so far was logged once, as one line.
        Assert.Equal(13, daily.Host.LogRecorder.Lines.Count(l => l.message.StartsWith("cells of ", StringComparison.Ordinal)));
        Assert.DoesNotContain(daily.Host.LogRecorder.Lines, l => l.message.StartsWith("cell 0:", StringComparison.Ordinal));

        var settings = daily.SettingsPath;
        // The write time is compared as well as the bytes, since a rewrite with equal content
        // would leave the bytes the same.
        var written = File.GetLastWriteTimeUtc(settings);
        var bytes = File.ReadAllBytes(settings);
        for (var i = 0; i < 12; i++) daily.SwitchMonth(forward: true);
        for (var i = 0; i < 12; i++) daily.SwitchMonth(forward: false);
        daily.Step(2);
        Assert.Equal(written, File.GetLastWriteTimeUtc(settings));
        Assert.Equal(bytes, File.ReadAllBytes(settings));

        // A month not shown before still adds its page and stores it.
        daily.SwitchMonth(forward: false);
        daily.Step(2);
        Assert.Equal(1 + 14 * 42, daily.Records.Count);
        Assert.NotEqual(written, File.GetLastWriteTimeUtc(settings));
    }
}
