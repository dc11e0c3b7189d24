/// <summary>The feature tutorials, by the id they are registered and played under.</summary>
public enum TutorialId
{
    NONE = 0,
    PROP = 1,
    LEADERBOARD = 2,
    SHOP = 3,
    CUSTOMIZE = 4,
    USER_PROFIFLE = 5,
    TUTORIAL_SCENE = 6,
}
