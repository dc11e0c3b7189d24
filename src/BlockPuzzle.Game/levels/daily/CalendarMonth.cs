/// <summary>
/// One month of the daily calendar, laid out as six weeks of seven days starting on Monday.
/// </summary>
public readonly record struct CalendarMonth(int Year, int Month) : IComparable<CalendarMonth>
{
    public const int WeekCount = 6;
    public const int DaysPerWeek = 7;
    public const int CellCount = WeekCount * DaysPerWeek;

    public static CalendarMonth Of(DateTime date) => new(date.Year, date.Month);

    /// <summary>Midnight starting day 1, in UTC like every date of the daily mode.</summary>
    public DateTime FirstDay => new(Year, Month, 1, 0, 0, 0, DateTimeKind.Utc);

    public int DayCount => DateTime.DaysInMonth(Year, Month);

    /// <summary>Cells before day 1: Monday 0 up to Sunday 6.</summary>
    public int LeadingCells => ((int)FirstDay.DayOfWeek + 6) % DaysPerWeek;

    public bool IsInMonth(int cell) => cell >= LeadingCells && cell - LeadingCells < DayCount;

    /// <summary>The date a cell of the month shows; only meaningful for a cell inside the month.</summary>
    public DateOnly DateOf(int cell) => new(Year, Month, cell - LeadingCells + 1);

    public CalendarMonth Next() => Month == 12 ? new(Year + 1, 1) : new(Year, Month + 1);

    public CalendarMonth Previous() => Month == 1 ? new(Year - 1, 12) : new(Year, Month - 1);

    public int CompareTo(CalendarMonth other) => Year != other.Year ? Year.CompareTo(other.Year) : Month.CompareTo(other.Month);

    public static bool operator <(CalendarMonth a, CalendarMonth b) => a.CompareTo(b) < 0;
    public static bool operator >(CalendarMonth a, CalendarMonth b) => a.CompareTo(b) > 0;
    public static bool operator <=(CalendarMonth a, CalendarMonth b) => a.CompareTo(b) <= 0;
    public static bool operator >=(CalendarMonth a, CalendarMonth b) => a.CompareTo(b) >= 0;
}
