/// <summary>The graded difficulties of level play, in the order they unlock.</summary>
public enum LevelDifficulty
{
    Easy = 0,
    Normal = 1,
    Advanced = 2,
    Master = 3,
    Expert = 4,
    Nightmare = 5,
}
