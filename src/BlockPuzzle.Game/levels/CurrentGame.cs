/// <summary>The round chosen before the play scene loads.</summary>
public static class CurrentGame
{
    public static Difficulty difficulty { get => Chosen.difficulty; set => Chosen.difficulty = value; }
    public static PlayMode playMode { get => Chosen.playMode; set => Chosen.playMode = value; }
    public static int levelId { get => Chosen.levelId; set => Chosen.levelId = value; }

    /// <summary>
    /// Looked up on each access and not cached here, so a set value reads back only while the
    /// lookup returns the same Choice.
    /// </summary>
    private static Choice Chosen => ContextState.Of<Choice>();

    private sealed class Choice
    {
        public Difficulty difficulty;
        public PlayMode playMode;
        /// <summary>
        /// Level 1 until one is set, not int's 0.
        /// </summary>
        public int levelId = 1;
    }
}
