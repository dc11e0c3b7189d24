using Project.Game;

/// <summary>
/// How a won round ends when the daily mode started it: the chosen day is marked finished and
/// stored, and the level mode's progress stays where it was.
/// </summary>
public static class DailyRound
{
    public static bool IsDaily => PlayContext.GameType == GameType.Daily;

    /// <summary>
    /// The progress after a won round. A daily round marks its day finished (stored at once) and
    /// counts as a level played before, so it neither moves the current level on nor pays the new-level amount.
    /// </summary>
    public static LevelProgress Complete(int levelId, LevelDifficulty difficulty, int currentLevel, int currentMode)
    {
        if (!IsDaily) return LevelProgression.Complete(levelId, difficulty, currentLevel, currentMode);
        DailyModeDataController.Instance.OnDailyMapComlete();
        return new LevelProgress(false, currentLevel, currentMode, null);
    }
}
