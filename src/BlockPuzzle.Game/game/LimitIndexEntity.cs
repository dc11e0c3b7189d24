/// <summary>One score band of the shape spawner; a new entry (all zeros) means no band reached yet.</summary>
[Serializable]
public class LimitIndexEntity
{
    /// <summary>Rank of the band; the spawner only moves to a higher one within a round.</summary>
    public int limit_ID;

    /// <summary>Carried with the band and stored with it; no band move reads it.</summary>
    public int limit_Index;

    /// <summary>Lowest score of the band, inclusive.</summary>
    public int min_Point;

    /// <summary>Highest score of the band, inclusive.</summary>
    public int max_Point;
}
