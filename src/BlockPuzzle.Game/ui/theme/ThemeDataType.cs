namespace Theme;

/// <summary>Which value a theme entry holds; anything but <see cref="TEXT"/> counts as a sprite.</summary>
public enum ThemeDataType
{
    TEXT = 0,
    SPRITE = 1,
}
