using Project.Game;

/// <summary>
/// The month calendar of the daily screen: six weeks of seven days from Monday, a heading and
/// buttons to the months before and after. Days from the start date up to today (in UTC) can be
/// pressed; a finished day wears its marker. The first time a month is shown it gets its daily
/// records and map numbers.
/// </summary>
public partial class RealTimeCalendar : ScriptComponent
{
    public const int DayCellCount = CalendarMonth.CellCount;

    /// <summary>The day cells in grid order, row by row from the top, Monday to Sunday.</summary>
    public List<CalendarDay> lstDays = new();

    /// <summary>Index in the daily list of the record of cell 0 of the shown month.</summary>
    public int CurrentDailyDataIndex;

    /// <summary>Scene values: the week rows top to bottom (their children are the day cells), the heading and the month buttons.</summary>
    public Transform[] tfmWeeks = [];
    public Text? txtMonthAndYear;
    public Button? btnPrevMonth;
    public Button? btnNextMonth;

    /// <summary>Scene values: how a cell's own picture looks in each state.</summary>
    public Color cellOpenColor = Color.white;
    public Color cellLockedColor = Color.white;
    public Color cellTodayColor = Color.white;
    public Color cellOutsideColor = Color.clear;

    /// <summary>Raised after every month shown, once the cells show it.</summary>
    public event Action? MonthShown;

    private DailyDataList dailyDataList = new();
    private DateTime startDate;
    private DateTime shownMonth;
    private int todayYear;
    private int todayMonth;
    private int todayDay;
    private int mapCount = 100;

    public CalendarMonth ShownMonth => CalendarMonth.Of(shownMonth);

    public DateOnly Today => new(todayYear, todayMonth, todayDay);

    public int MapCount => mapCount;

    protected override void Awake()
    {
        shownMonth = Context.Clock.UtcNow;
        mapCount = 100;
    }

    protected override void Start() => InitCalendar();

    /// <summary>Shows the month after the shown one (forward) or before it.</summary>
    public void SwitchMonth(bool forward)
    {
        shownMonth = shownMonth.AddMonths(forward ? 1 : -1);
        AudioController.Play(SoundKind.ClickButton);
        ShowMonth(shownMonth.Year, shownMonth.Month);
    }

    private void InitCalendar()
    {
        todayYear = shownMonth.Year;
        todayMonth = shownMonth.Month;
        todayDay = shownMonth.Day;
        var data = DailyModeDataController.Instance;
        dailyDataList = data.DailyDataList;
        startDate = data.dtStartDate;
        Context.Log.Info($"Daily start date {StoredDate.Format(startDate)}");
        ShowMonth(todayYear, todayMonth);
    }

    private void ShowMonth(int year, int month)
    {
        var shown = new CalendarMonth(year, month);
        shownMonth = shown.FirstDay;
        if (txtMonthAndYear is not null) txtMonthAndYear.text = $"{DateUtils.MonthName(shownMonth)} {year}";
        var leading = shown.LeadingCells;
        var days = shown.DayCount;
        if (lstDays.Count == 0) BuildDayCells(leading, days);
        else
        {
            for (var p = 0; p < lstDays.Count; p++)
            {
                lstDays[p].IsInMonth = shown.IsInMonth(p);
                lstDays[p].SetDay(p - leading);
            }
        }
        SyncDailyData();
        RefreshMonthButtons();
        RefreshDayAvailability();
        RefreshCompletedMarks();
        MonthShown?.Invoke();
    }

    private void BuildDayCells(int leading, int days)
    {
        for (var r = 0; r < tfmWeeks.Length; r++)
        {
            var week = tfmWeeks[r];
            for (var c = 0; c < week.childCount; c++)
            {
                var p = r * CalendarMonth.DaysPerWeek + c;
                lstDays.Add(new CalendarDay(p - leading, false, p >= leading && p - leading < days, week.GetChild(c).gameObject));
            }
        }
        if (lstDays.Count != DayCellCount) Context.Log.Warning($"The calendar has {lstDays.Count} day cells instead of {DayCellCount}.");
    }

    private void RefreshMonthButtons()
    {
        var shown = ShownMonth;
        if (btnPrevMonth is not null) btnPrevMonth.interactable = shown > CalendarMonth.Of(startDate);
        if (btnNextMonth is not null) btnNextMonth.interactable = shown < new CalendarMonth(todayYear, todayMonth);
    }

    private void RefreshDayAvailability()
    {
        var shown = ShownMonth;
        var first = DateOnly.FromDateTime(startDate);
        var today = Today;
        for (var p = 0; p < lstDays.Count; p++)
        {
            var day = lstDays[p];
            if (!day.IsInMonth)
            {
                // Blank cells stay pressable; pressing one only clears the choice.
                day.SetInteractable(true);
                day.Paint(cellOutsideColor);
                continue;
            }
            var date = shown.DateOf(p);
            var open = date >= first && date <= today;
            day.SetInteractable(open);
            day.Paint(date == today ? cellTodayColor : open ? cellOpenColor : cellLockedColor);
        }
    }

    private void RefreshCompletedMarks()
    {
        for (var p = 0; p < lstDays.Count; p++) lstDays[p].SetCompleted(lstDays[p].IsCompleted);
    }
}
