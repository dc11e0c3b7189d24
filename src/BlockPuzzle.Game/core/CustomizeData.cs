using BlockPuzzle.Engine.Platform;

namespace Data;

/// <summary>One customisation item: a background set, unlocked by player level.</summary>
[Serializable]
public class CustomizeData
{
    public int id;
    public CustomizeCategoryId cateId;
    public string name = "";
    public string jpName = "";

    /// <summary>The item may be chosen once the player's level minus 1 reaches it.</summary>
    public int levelUnlock;
    public Sprite? bg;
    public Sprite? miniBg;
    public AudioClip? music;

    /// <summary>The name to show: the Japanese one as it stands, otherwise the name with each word capitalised.</summary>
    public string GetDisplayName(SystemLanguage language) => language == SystemLanguage.Japanese ? jpName : StringUtils.CapitalizeWords(name);
}
