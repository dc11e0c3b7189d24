/// <summary>The board of one level file: one status per square, row by row.</summary>
[Serializable]
public class LevelData
{
    public BlockStatus[] boardStatus = Array.Empty<BlockStatus>();
}
