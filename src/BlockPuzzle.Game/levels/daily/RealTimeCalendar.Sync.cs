using Project.Game;

public partial class RealTimeCalendar
{
    /// <summary>Finds the shown month's records, adding them the first time, reads the cells' marks and map numbers from them and stores the list.</summary>
    private void SyncDailyData()
    {
        var shown = ShownMonth;
        var records = dailyDataList.lstDailyDatas;
        var found = FindBlock(records, shown);
        Context.Log.Info("updateList " + (found >= 0 ? "True" : "False"));
        var created = found < 0;
        if (created)
        {
            CurrentDailyDataIndex = records.Count;
            for (var p = 0; p < DayCellCount; p++) records.Add(NewRecord(shown, p));
        }
        else
        {
            CurrentDailyDataIndex = found;
            PadShortBlock(records, shown);
        }

        for (var p = 0; p < lstDays.Count && p < DayCellCount; p++)
        {
            var record = records[CurrentDailyDataIndex + p];
            lstDays[p].IsCompleted = record.IsFinished;
            lstDays[p].MapId = record.DailyMap;
            if (created) Context.Log.Info($"cell {p}: finished {lstDays[p].IsCompleted}, map {lstDays[p].MapId}");
        }
        DailyModeDataController.Instance.DailyDataList = dailyDataList;
    }

    private static int FindBlock(List<DailyData> records, CalendarMonth month)
    {
        for (var i = 0; i < records.Count; i++)
            if (records[i].Year.Value == month.Year && records[i].Month.Value == month.Month) return i;
        return -1;
    }

    // A damaged store can hold fewer than a month's records; the missing cells get theirs in place,
    // so no later cell reads past the block or into the next month's.
    private void PadShortBlock(List<DailyData> records, CalendarMonth month)
    {
        var have = 0;
        while (have < DayCellCount && CurrentDailyDataIndex + have < records.Count
               && records[CurrentDailyDataIndex + have].Year.Value == month.Year
               && records[CurrentDailyDataIndex + have].Month.Value == month.Month)
            have++;
        if (have == DayCellCount) return;
        Context.Log.Warning($"The daily records of {month.Month}/{month.Year} hold {have} cells; the other {DayCellCount - have} are added.");
        for (var p = have; p < DayCellCount; p++) records.Insert(CurrentDailyDataIndex + p, NewRecord(month, p));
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
