namespace Data;

/// <summary>The categories of customisation items; stored as their numbers.</summary>
public enum CustomizeCategoryId
{
    All = -1,
    Mountain = 0,
    Sunlight = 1,
    Ocean = 2,
    Natural = 3,
    StarrySky = 4,
}
