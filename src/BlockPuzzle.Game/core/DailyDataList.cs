using BlockPuzzle.Game.Platform.Obscured;

/// <summary>The daily challenge's progress, kept under "DAILY_DATA".</summary>
[Serializable]
public class DailyDataList
{
    public List<DailyData> lstDailyDatas = new();
    public ObscuredInteger<int> LastGenerateMap;
}
