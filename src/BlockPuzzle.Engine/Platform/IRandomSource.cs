namespace BlockPuzzle.Engine.Platform;

/// <summary>The game's one source of chance, so that a seeded run repeats exactly.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; <paramref name="minInclusive"/> when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A number between the two bounds, both included, in either order.</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A number from 0 to 1, both included.</summary>
    float Value { get; }
}
