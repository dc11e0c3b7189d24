/*
 * Keeps a value of any kind in one flat struct: Kind tells which of Whole, Real and Text counts,
 * and the factory methods leave the others at zero or null. KeyValueStoreBase relies on its
 * equality to skip writes that change nothing.
 */
namespace BlockPuzzle.Engine.Storage;

/// <summary>One stored value with its kind; a struct so that setting numbers allocates nothing.</summary>
internal readonly struct StoredValue : IEquatable<StoredValue>
{
    private StoredValue(StoredValueKind kind, long whole, float real, string? text)
    {
        Kind = kind;
        Whole = whole;
        Real = real;
        Text = text;
    }

    public StoredValueKind Kind { get; }

    /// <summary>The value of an int, long or bool (1 or 0).</summary>
    public long Whole { get; }

    public float Real { get; }

    public string? Text { get; }

    public static StoredValue OfInt(int value) => new(StoredValueKind.Int, value, 0f, null);
    public static StoredValue OfLong(long value) => new(StoredValueKind.Long, value, 0f, null);
    public static StoredValue OfBool(bool value) => new(StoredValueKind.Bool, value ? 1 : 0, 0f, null);
    public static StoredValue OfFloat(float value) => new(StoredValueKind.Float, 0, value, null);
    public static StoredValue OfString(string? value) => new(StoredValueKind.String, 0, 0f, value);

    /// <summary>
    /// Kind is compared too, so int 1, long 1 and true all differ. Real.Equals treats NaN as equal
    /// to NaN, unlike ==, so storing NaN again is no change.
    /// </summary>
    public bool Equals(StoredValue other) =>
        Kind == other.Kind && Whole == other.Whole && Real.Equals(other.Real) && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is StoredValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, Whole, Real, Text);
}
