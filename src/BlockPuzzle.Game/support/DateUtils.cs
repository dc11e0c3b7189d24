/// <summary>Calendar dates and Unix time, in the player's time zone as the game's clock gives it.</summary>
public static class DateUtils
{
    private static readonly string[] MonthNames =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    public static string MonthName(DateTime date) => date.Month is >= 1 and <= 12 ? MonthNames[date.Month - 1] : "";

    /// <summary>Local midnight starting day 1 of the current month, in Unix milliseconds.</summary>
    public static long CurrentMonthStartMillis()
    {
        var clock = EngineContext.Current.Clock;
        var now = clock.Now;
        return LocalMidnightMillis(new DateTime(now.Year, now.Month, 1), clock.LocalTimeZone);
    }

    /// <summary>Local midnight starting the last day of the current month, in Unix milliseconds.</summary>
    public static long CurrentMonthLastDayMillis()
    {
        var clock = EngineContext.Current.Clock;
        var now = clock.Now;
        return LocalMidnightMillis(new DateTime(now.Year, now.Month, 1).AddMonths(1).AddDays(-1), clock.LocalTimeZone);
    }

    /// <summary>Local midnight starting the date's calendar day, in Unix seconds.</summary>
    public static long DayStartSeconds(DateTime date) =>
        LocalMidnightMillis(new DateTime(date.Year, date.Month, date.Day), EngineContext.Current.Clock.LocalTimeZone) / 1000;

    public static DateTime FromUnixMillis(long millis) => DateTime.UnixEpoch.AddMilliseconds(millis);

    private static long LocalMidnightMillis(DateTime localMidnight, TimeZoneInfo zone)
    {
        var unspecified = DateTime.SpecifyKind(localMidnight, DateTimeKind.Unspecified);
        return new DateTimeOffset(unspecified, zone.GetUtcOffset(unspecified)).ToUnixTimeMilliseconds();
    }
}
