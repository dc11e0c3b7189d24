using BlockPuzzle.Game.Platform.Obscured;

/// <summary>One month of the daily challenge.</summary>
[Serializable]
public class DailyData
{
    public ObscuredInt Month;
    public ObscuredInt Year;
    public ObscuredBool IsFinished;
    public ObscuredInt DailyMap;
}
