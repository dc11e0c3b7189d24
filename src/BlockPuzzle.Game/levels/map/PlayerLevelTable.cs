using API.Model;

namespace Project.Game;

/// <summary>The player-level table the game ships: each level needs 100 more experience than the one before.</summary>
public static class PlayerLevelTable
{
    public const int Levels = 50;

    /// <summary>The shipped table as a text resource, read by the game data at start-up.</summary>
    public const string ResourcePath = "data/player_levels";

    public static LevelDataConfig Default()
    {
        var table = new LevelDataConfig();
        var min = 0;
        for (var level = 1; level <= Levels; level++)
        {
            var max = min + 100 * level;
            table.levelData.Add(new Level { level = level, min_exp = min, max_exp = max });
            min = max;
        }
        return table;
    }
}
