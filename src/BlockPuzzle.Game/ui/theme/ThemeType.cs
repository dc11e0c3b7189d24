namespace Theme;

/// <summary>The kinds of theme; a run shows one, picked by the season it starts in.</summary>
public enum ThemeType
{
    THIRTYFOUR = 0,
    HALLOWEEN = 1,
    NOEL = 2,
    NEWYEAR = 3,
}
