namespace API.Model;

/// <summary>One row of the player-level table: the experience range of a level.</summary>
[Serializable]
public class Level
{
    public int level;
    public int min_exp;
    public int max_exp;
}
