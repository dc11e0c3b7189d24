namespace BlockPuzzle.Engine.Platform;

/// <summary>
/// A small SplitMix64 generator whose sequence we own, so what the tools draw from a seed (the
/// committed levels, pictures and sounds) comes out the same on every runtime version.
/// </summary>
public sealed class RepeatableRandom
{
    private ulong state;

    /// <summary>A generator that draws the sequence of <paramref name="seed"/>.</summary>
    public RepeatableRandom(ulong seed) => state = seed;

    /// <summary>One seed made from several numbers, each of which changes it.</summary>
    public static ulong Mix(params int[] parts)
    {
        var h = 0x9E3779B97F4A7C15UL;
        foreach (var part in parts)
            h = Scramble(h ^ (uint)part);
        return h;
    }

    /// <summary>The next 64 bits of the sequence.</summary>
    internal ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        return Scramble(state);
    }

    /// <summary>A uniform whole number in [0, <paramref name="bound"/>).</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="bound"/> is not positive.</exception>
    public int Next(int bound)
    {
        if (bound <= 0)
            throw new ArgumentOutOfRangeException(nameof(bound));
        return (int)(NextULong() % (ulong)bound);
    }

    /// <summary>A uniform whole number in [<paramref name="min"/>, <paramref name="maxExclusive"/>).</summary>
    public int Range(int min, int maxExclusive) => min + Next(maxExclusive - min);

    /// <summary>A number in [0, 1) with 53 bits of the sequence.</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A number in [0, 1) with 24 bits of the sequence.</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1UL << 24);

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>True with the given probability.</summary>
    public bool Chance(double probability) => NextDouble() < probability;

    /// <summary>One of the items, each as likely.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    /// <summary>Puts the items in a random order, each order as likely.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var n = items.Count; n > 1; n--)
        {
            var k = Next(n);
            (items[k], items[n - 1]) = (items[n - 1], items[k]);
        }
    }

    private static ulong Scramble(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
