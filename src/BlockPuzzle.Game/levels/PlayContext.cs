/// <summary>The round chosen before the play scene loads.</summary>
public static class PlayContext
{
    public static LevelDifficulty Difficulty { get => Chosen.difficulty; set => Chosen.difficulty = value; }
    public static GameType GameType { get => Chosen.playMode; set => Chosen.playMode = value; }
    public static int LevelId { get => Chosen.levelId; set => Chosen.levelId = value; }

    /// <summary>
    /// This Choice is a separate type from the one in CurrentGame, so a round set there does not
    /// show here.
    /// </summary>
    private static Choice Chosen => ContextState.Of<Choice>();

    private sealed class Choice
    {
        /// <summary>
        /// Unset, the enums read as their zero values, Easy and Normal.
        /// </summary>
        public LevelDifficulty difficulty;
        public GameType playMode;
        public int levelId = 1;
    }
}
