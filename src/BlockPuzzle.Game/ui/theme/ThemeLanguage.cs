using BlockPuzzle.Engine.Platform;

namespace Theme;

/// <summary>The themed values of one language.</summary>
[Serializable]
public class ThemeLanguage
{
    public SystemLanguage lang;
    public List<ThemeDataModel> themes = new();
}
