/// <summary>The round chosen before the play scene loads.</summary>
public static class CurrentGame
{
    public static Difficulty difficulty;
    public static PlayMode playMode;
    public static int levelId = 1;
}
