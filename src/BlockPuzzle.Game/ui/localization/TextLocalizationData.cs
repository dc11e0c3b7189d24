using BlockPuzzle.Engine.Platform;

/// <summary>A text in several languages, in authored order.</summary>
public class TextLocalizationData : LocalizationData
{
    public LocalizationText[] textCollection = [];

    /// <summary>The text of the first entry of the language; the empty text when none matches.</summary>
    public string GetText(SystemLanguage language)
    {
        foreach (var entry in textCollection)
            if (entry.language == language) return entry.text ?? "";
        return "";
    }

    public string GetText(EngineContext context) => GetText(LocalizationHandler.DeviceLanguage(context));
}
