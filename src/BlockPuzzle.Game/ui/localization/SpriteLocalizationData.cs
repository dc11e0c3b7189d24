using BlockPuzzle.Engine.Platform;

/// <summary>A picture in several languages, in authored order.</summary>
public class SpriteLocalizationData : LocalizationData
{
    public LocalizationSprite[] spriteCollection = [];

    /// <summary>The sprite of the first entry of the language, or null.</summary>
    public Sprite? GetSprite(SystemLanguage language)
    {
        foreach (var entry in spriteCollection)
            if (entry.language == language) return entry.sprite;
        return null;
    }

    public Sprite? GetSprite(EngineContext context) => GetSprite(LocalizationHandler.DeviceLanguage(context));
}
