namespace API.Model;

/// <summary>The player-level table.</summary>
[Serializable]
public class LevelDataConfig
{
    public List<Level> levelData = new();
}
