namespace BlockPuzzle.Engine.Platform;

/// <summary>A random source over <see cref="Random"/>: repeatable with a seed, unpredictable without.</summary>
public sealed class SeededRandom : IRandomSource
{
    // Value draws from 2^24 + 1 evenly spaced steps, so 0 and 1 both occur and every step is an exact float.
    private const int ValueSteps = 1 << 24;

    private readonly Random random;

    /// <summary>A source whose draws repeat for the same seed.</summary>
    public SeededRandom(int seed) => random = new Random(seed);

    /// <summary>A source seeded unpredictably, for real play.</summary>
    public SeededRandom() => random = new Random();

    /// <inheritdoc/>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <inheritdoc/>
    public float Range(float minInclusive, float maxInclusive)
    {
        var low = Math.Min(minInclusive, maxInclusive);
        var high = Math.Max(minInclusive, maxInclusive);
        // Rounding may step just past a bound; the promise is that both bounds hold.
        return Math.Clamp(low + (high - low) * Value, low, high);
    }

    /// <inheritdoc/>
    public float Value => random.Next(ValueSteps + 1) / (float)ValueSteps;
}
