/// <summary>A level record of the design tool kept with the data model.</summary>
[Serializable]
public class TempLevelData
{
    public CellStatus[] boardStatus = Array.Empty<CellStatus>();
    public int id;
    public int percent;
    public List<int> targetPos = new();
    public int targetBlockNum;
}
