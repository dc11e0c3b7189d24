/// <summary>A level reward row kept with the data model.</summary>
[Serializable]
public class LevelDataEntity
{
    public int level;
    public int exp;
    public int coin_gift;
    public int prop_turn;
}
