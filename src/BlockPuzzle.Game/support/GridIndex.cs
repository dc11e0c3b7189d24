/// <summary>An unchanging pair of signed 16-bit coordinates, usable as a hash key.</summary>
public sealed class GridIndex
{
    public static readonly GridIndex Zero = new();

    private readonly short x;
    private readonly short y;

    public GridIndex() { }

    public GridIndex(short x, short y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>Keeps the low 16 bits of each coordinate.</summary>
    public GridIndex(int x, int y) : this(unchecked((short)x), unchecked((short)y)) { }

    public GridIndex(GridIndex other) : this(other.x, other.y) { }

    public int X => x;
    public int Y => y;

    public static GridIndex operator +(GridIndex a, GridIndex b) => new(a.x + b.x, a.y + b.y);
    public static GridIndex operator -(GridIndex a, GridIndex b) => new(a.x - b.x, a.y - b.y);

    public override bool Equals(object? obj) => obj is GridIndex other && other.x == x && other.y == y;

    public override int GetHashCode() => unchecked(Spread(x) + Spread(y));

    public override string ToString() => $"Index = ({x}, {y})";

    // The 16-bit pattern in both halves of the hash.
    private static int Spread(short value)
    {
        var bits = (uint)(ushort)value;
        return (int)(bits | (bits << 16));
    }
}
