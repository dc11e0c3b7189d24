using System.Globalization;

/// <summary>Where the level files of each difficulty and of the test sets lie among the resources.</summary>
public static class LevelPaths
{
    /// <summary>The path the round reads first: the test set for Easy when one is switched on remotely.</summary>
    public static string LoadPath(int swapTestLevel, LevelDifficulty difficulty, int level) =>
        swapTestLevel != 0 && difficulty == LevelDifficulty.Easy
            ? string.Format(CultureInfo.InvariantCulture, "LevelData/TestLevel/{0}/{1}", swapTestLevel, level)
            : LevelPath(difficulty, level);

    /// <summary>The ordinary level file: folder "Mode 1" for Easy up to "Mode 6" for Nightmare.</summary>
    public static string LevelPath(LevelDifficulty difficulty, int level) =>
        string.Format(CultureInfo.InvariantCulture, "LevelData/Level/Mode {0}/{1}", (int)difficulty + 1, level);
}
