/// <summary>How the round was entered; the round itself never looks at it.</summary>
public enum GameType
{
    Normal = 0,
    Tutorial = 1,
    Daily = 2,
}
