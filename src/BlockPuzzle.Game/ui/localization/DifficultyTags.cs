namespace Project.Game;

/// <summary>The text tags of the difficulties' names.</summary>
public static class DifficultyTags
{
    private static readonly string[] Tags =
        ["difficulty_easy", "difficulty_normal", "difficulty_advanced", "difficulty_master", "difficulty_expert", "difficulty_nightmare"];

    /// <summary>The tag of a difficulty's name; a value past the last difficulty gets the first.</summary>
    public static string Of(int index) => Tags[index >= 0 && index < Tags.Length ? index : 0];

    public static string Of(LevelDifficulty difficulty) => Of((int)difficulty);
}
