using System.Globalization;
using Project.Game;

/// <summary>
/// The month calendar of the daily screen: six weeks of seven days from Monday, a heading and
/// buttons to the months before and after. Days from the start date up to today (in UTC) can be
/// pressed; a finished day wears its marker. The first time a month is shown it gets its daily
/// records and map numbers.
/// </summary>
public class RealTimeCalendar : ScriptComponent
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
        AudioController.Play(SoundName.ClickButton);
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

    /// <summary>One cell of the month grid, made once and relabelled for every month.</summary>
    public class CalendarDay
    {
        private static readonly Color OpenLabel = new(1f, 1f, 1f, 1f);
        private static readonly Color LockedLabel = new(0.5f, 0.5f, 0.5f, 1f);

        /// <summary>Day of the shown month from 0; negative before day 1, at or above the day count after the last day.</summary>
        public int DayIndex;
        public bool IsCompleted;
        public bool IsInMonth;

        /// <summary>The map number of the cell's record; -1 outside the month.</summary>
        public int MapId;

        public readonly GameObject objCell;
        public readonly GameObject? objMarker;
        public readonly Selectable? selCell;
        private readonly Image? face;

        public CalendarDay(int dayIndex, bool completed, bool inMonth, GameObject cell)
        {
            DayIndex = dayIndex;
            IsCompleted = completed;
            IsInMonth = inMonth;
            objCell = cell;
            TxtDay = cell.GetComponentInChildren<Text>();
            objMarker = FirstImageBelow(cell);
            selCell = cell.GetComponent<Selectable>();
            face = cell.GetComponent<Image>();
            SetInteractable(true);
            SetCompleted(completed);
            SetDay(dayIndex);
        }

        /// <summary>The day-number label: the first active text on the cell or below it.</summary>
        public Text? TxtDay { get; set; }

        public void SetDay(int dayIndex)
        {
            DayIndex = dayIndex;
            if (TxtDay is not null) TxtDay.text = IsInMonth ? (dayIndex + 1).ToString(CultureInfo.InvariantCulture) : "";
        }

        public void SetInteractable(bool on)
        {
            if (selCell is not null) selCell.interactable = on;
            if (TxtDay is not null) TxtDay.color = on ? OpenLabel : LockedLabel;
        }

        public void SetCompleted(bool completed)
        {
            IsCompleted = completed;
            objMarker?.SetActive(completed);
        }

        /// <summary>Tints the cell's own picture.</summary>
        public void Paint(Color color)
        {
            if (face is not null) face.color = color;
        }

        // Depth first, inactive ones too, skipping the cell's own picture.
        private static GameObject? FirstImageBelow(GameObject cell)
        {
            foreach (var image in cell.GetComponentsInChildren<Image>(includeInactive: true))
                if (image.gameObject != cell) return image.gameObject;
            return null;
        }
    }

    /// <summary>
    /// Finds the shown month's records, adding them the first time, reads the cells' marks and map numbers
    /// from them, and stores the list when it changed. Showing a month again changes nothing, so it writes
    /// nothing: the list grows by a month's page for every month ever shown, and storing it whole at every
    /// switch rewrote the whole history each time.
    /// </summary>
    private void SyncDailyData()
    {
        var shown = ShownMonth;
        var records = dailyDataList.lstDailyDatas;
        var found = FindBlock(records, shown);
        Context.Log.Info("updateList " + (found >= 0 ? "True" : "False"));
        var created = found < 0;
        bool changed;
        if (created)
        {
            CurrentDailyDataIndex = records.Count;
            for (var p = 0; p < DayCellCount; p++) records.Add(NewRecord(shown, p));
            changed = true;
        }
        else
        {
            CurrentDailyDataIndex = found;
            changed = PadShortBlock(records, shown);
        }

        for (var p = 0; p < lstDays.Count && p < DayCellCount; p++)
        {
            var record = records[CurrentDailyDataIndex + p];
            lstDays[p].IsCompleted = record.IsFinished;
            lstDays[p].MapId = record.DailyMap;
        }
        if (created) LogNewPage(shown);
        if (changed) DailyModeDataController.Instance.DailyDataList = dailyDataList;
    }

    // One line for the page a month was just given: each cell's finished mark and map number.
    private void LogNewPage(CalendarMonth month)
    {
        var line = new System.Text.StringBuilder($"cells of {month.Month}/{month.Year} (finished, map):");
        for (var p = 0; p < lstDays.Count && p < DayCellCount; p++)
            line.Append(CultureInfo.InvariantCulture, $" {p}:{(lstDays[p].IsCompleted ? 1 : 0)},{lstDays[p].MapId}");
        Context.Log.Info(line.ToString());
    }

    private static int FindBlock(List<DailyData> records, CalendarMonth month)
    {
        for (var i = 0; i < records.Count; i++)
            if (records[i].Year.Value == month.Year && records[i].Month.Value == month.Month) return i;
        return -1;
    }

    // A damaged store can hold fewer than a month's records; the missing cells get theirs in place,
    // so no later cell reads past the block or into the next month's.
    private bool PadShortBlock(List<DailyData> records, CalendarMonth month)
    {
        var have = 0;
        while (have < DayCellCount && CurrentDailyDataIndex + have < records.Count
               && records[CurrentDailyDataIndex + have].Year.Value == month.Year
               && records[CurrentDailyDataIndex + have].Month.Value == month.Month)
            have++;
        if (have == DayCellCount) return false;
        Context.Log.Warning($"The daily records of {month.Month}/{month.Year} hold {have} cells; the other {DayCellCount - have} are added.");
        for (var p = have; p < DayCellCount; p++) records.Insert(CurrentDailyDataIndex + p, NewRecord(month, p));
        return true;
    }

    private DailyData NewRecord(CalendarMonth month, int cell) => new()
    {
        Year = month.Year,
        Month = month.Month,
        IsFinished = false,
        DailyMap = month.IsInMonth(cell) ? NextMapNumber() : -1,
    };

    private int NextMapNumber()
    {
        int last = dailyDataList.LastGenerateMap;
        dailyDataList.LastGenerateMap = last < mapCount ? last + 1 : 1;
        return dailyDataList.LastGenerateMap;
    }
}
