/// <summary>An older level record kept with the data model.</summary>
[Serializable]
public class OldLevelData
{
    public int id;
    public int percent;
    public List<int> targetPos = new();
    public int targetBlockNum;
}
