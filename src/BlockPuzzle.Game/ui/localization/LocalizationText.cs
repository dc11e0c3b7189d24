using BlockPuzzle.Engine.Platform;

/// <summary>The text of one language in a text table.</summary>
[Serializable]
public class LocalizationText
{
    public SystemLanguage language;
    public string text = "";
}
