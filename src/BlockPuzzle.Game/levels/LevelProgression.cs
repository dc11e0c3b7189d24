/// <summary>
/// How finishing a round moves the player's current level and difficulty on. Levels run to 100,
/// then play moves to the next difficulty at level 1. Once the last difficulty's level 100 is
/// finished the current level stands one past it, so every level is open and a replay of level
/// 100 is a replay like any other, paid and reported as one.
/// </summary>
public static class LevelProgression
{
    public const int LastLevel = 100;

    /// <summary>The current level once every level of the last difficulty is finished.</summary>
    public const int AllFinished = LastLevel + 1;

    private static readonly int[] ReportedEasyLevels = { 1, 3, 5, 10, 20, 30, 50 };

    public static LevelProgress Complete(int levelId, LevelDifficulty difficulty, int currentLevel, int currentMode)
    {
        var isNew = levelId == currentLevel && (int)difficulty == currentMode;
        if (!isNew) return new LevelProgress(false, currentLevel, currentMode, null);

        if (currentLevel <= LastLevel - 1)
        {
            var report = difficulty == LevelDifficulty.Easy && Array.IndexOf(ReportedEasyLevels, levelId) >= 0
                ? $"FINISH_LEVEL_{levelId}_EASY"
                : null;
            return new LevelProgress(true, currentLevel + 1, currentMode, report);
        }

        var finish = "FINISH_100_LEVEL_" + difficulty.ToString().ToUpperInvariant();
        if (currentMode >= (int)LevelDifficulty.Nightmare)
            return new LevelProgress(true, AllFinished, (int)LevelDifficulty.Nightmare, finish);
        return new LevelProgress(true, 1, currentMode + 1, finish);
    }
}
