using BlockPuzzle.Engine.Platform;

/// <summary>The picture of one language in a sprite table.</summary>
[Serializable]
public class LocalizationSprite
{
    public SystemLanguage language;
    public Sprite? sprite;
}
