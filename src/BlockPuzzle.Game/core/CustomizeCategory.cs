using BlockPuzzle.Engine.Platform;

namespace Data;

/// <summary>A category of customisation items.</summary>
[Serializable]
public class CustomizeCategory
{
    public CustomizeCategoryId id;
    public string name = "";
    public string jpName = "";

    /// <summary>The name to show: the Japanese one as it stands, otherwise the name with each word capitalised.</summary>
    public string GetName(SystemLanguage language) => language == SystemLanguage.Japanese ? jpName : StringUtils.CapitalizeWords(name);
}
