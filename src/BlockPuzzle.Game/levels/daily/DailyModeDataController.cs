namespace Project.Game;

/// <summary>
/// The daily challenge's records and start date. It keeps nothing of its own: every value lives
/// in the keyed store, whose setters store at once.
/// </summary>
public class DailyModeDataController : Singleton<DailyModeDataController>
{
    private static DBController Store =>
        DBController.Instance is { } store && IsAlive(store)
            ? store
            : throw new InvalidOperationException("The keyed store must be placed before the daily mode is used.");

    /// <summary>The stored list itself, not a copy; setting it stores it.</summary>
    public DailyDataList DailyDataList
    {
        get => Store.DAILY_DATA;
        set => Store.DAILY_DATA = value;
    }

    /// <summary>The day from which daily maps may be played, in UTC.</summary>
    public DateTime dtStartDate
    {
        get
        {
            if (StoredDate.TryParse(Store.START_DATE, out var start)) return start;
            // An unreadable start date would leave the calendar with nothing to compare; the daily mode starts today instead.
            var now = Context.Clock.UtcNow;
            Context.Log.Warning($"The daily start date {EngineLog.Quote(Store.START_DATE)} does not read as a date; starting from today.");
            Store.START_DATE = StoredDate.Format(now);
            return now;
        }
        set => Store.START_DATE = StoredDate.Format(value);
    }

    protected override void Start()
    {
        // A new player's calendar starts on the day they come. The home buttons of a paused screen
        // mark a player new again; one who has been through the first play keeps the calendar's start.
        if (FirstPlay.IsPending(Store)) dtStartDate = Context.Clock.UtcNow;
    }

    /// <summary>Marks the chosen day finished and clears the choice.</summary>
    public void OnDailyMapComlete()
    {
        var list = DailyDataList;
        var index = DailyModeConstants.selectedDailyIndex;
        if (index >= 0 && index < list.lstDailyDatas.Count) list.lstDailyDatas[index].IsFinished = true;
        else Context.Log.Warning($"No daily record {index} to mark finished.");
        DailyModeConstants.selectedDailyLevelId = -1;
        // Stored now, so a game closed before the calendar is shown again keeps the finished day.
        DailyDataList = list;
    }
}
