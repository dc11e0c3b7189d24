namespace BlockPuzzle.Game.Tests.Levels.Daily;

public class CalendarMonthTests
{
    [Theory]
    [InlineData(2024, 1, 0, 31)]   // starts on a Monday: day 1 top-left
    [InlineData(2023, 10, 6, 31)]  // starts on a Sunday: reaches the sixth row
    [InlineData(2024, 2, 3, 29)]   // leap year
    [InlineData(2021, 2, 0, 28)]   // fills exactly four rows
    [InlineData(2100, 2, 0, 28)]   // century, not a leap year
    [InlineData(2000, 2, 1, 29)]   // every fourth century is
    [InlineData(2025, 12, 0, 31)]
    public void A_month_starts_on_its_weekday_from_Monday_and_has_its_days(int year, int month, int leading, int days)
    {
        var shown = new CalendarMonth(year, month);
        Assert.Equal((leading, days), (shown.LeadingCells, shown.DayCount));
        var inMonth = Enumerable.Range(0, CalendarMonth.CellCount).Where(shown.IsInMonth).ToArray();
        Assert.Equal(Enumerable.Range(leading, days), inMonth);
        Assert.Equal(new DateOnly(year, month, 1), shown.DateOf(leading));
        Assert.True(leading + days <= 37);
    }

    [Theory]
    [InlineData(2023, 12, 2024, 1)]
    [InlineData(2024, 1, 2024, 2)]
    [InlineData(2024, 11, 2024, 12)]
    public void Months_step_across_the_change_of_year(int year, int month, int nextYear, int nextMonth)
    {
        var shown = new CalendarMonth(year, month);
        Assert.Equal(new CalendarMonth(nextYear, nextMonth), shown.Next());
        Assert.Equal(shown, shown.Next().Previous());
        Assert.True(shown < shown.Next() && shown.Next() > shown);
    }
}
