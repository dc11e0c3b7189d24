namespace BlockPuzzle.Server.Storage;

/// <summary>A board's key in the scores tables: 0 for all time, yyyymm for a calendar month in UTC.</summary>
public static class Period
{
    public const int AllTime = 0;

    public static int Month(DateTimeOffset moment)
    {
        var utc = moment.UtcDateTime;
        return utc.Year * 100 + utc.Month;
    }

    public static int PreviousMonth(DateTimeOffset moment) => Month(moment.UtcDateTime.AddMonths(-1));
}
