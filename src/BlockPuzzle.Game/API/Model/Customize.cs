using BlockPuzzle.Game.Platform.Obscured;

namespace API.Model;

/// <summary>The customisation the player chose, kept under "CUSTOMIZE".</summary>
[Serializable]
public class Customize
{
    /// <summary>Index into the customisation catalogue's items.</summary>
    public ObscuredInteger<int> itemId;
    public Data.CustomizeCategoryId categoryId;
}
