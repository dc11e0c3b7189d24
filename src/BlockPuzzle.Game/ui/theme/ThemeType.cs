namespace Theme;

/// <summary>The kinds of theme; the game shows one, chosen when the scene is built.</summary>
public enum ThemeType
{
    THIRTYFOUR = 0,
    HALLOWEEN = 1,
    NOEL = 2,
    NEWYEAR = 3,
}
