namespace Theme.Reference;

/// <summary>One value of one reference id in one kind of theme.</summary>
[Serializable]
public class ThemeData
{
    public ThemeType themeType;
    public ThemeDataType type;
    public string text = "";
    public Sprite? sprite;

    /// <summary>The sprite for any kind but text, otherwise the text.</summary>
    public object? Value => type == ThemeDataType.TEXT ? text : sprite;
}
