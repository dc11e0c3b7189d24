using BlockPuzzle.Game.Platform.Obscured;

/// <summary>One month of the daily challenge.</summary>
[Serializable]
public class DailyData
{
    public ObscuredInteger<int> Month;
    public ObscuredInteger<int> Year;
    public ObscuredBool IsFinished;
    public ObscuredInteger<int> DailyMap;
}
