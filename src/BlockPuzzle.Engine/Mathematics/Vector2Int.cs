namespace BlockPuzzle.Engine;

/// <summary>A pair of integers, used for grid positions.</summary>
public readonly record struct Vector2Int(int x, int y)
{
    /// <summary>(0, 0).</summary>
    public static Vector2Int zero => new(0, 0);
    /// <summary>The sum, axis by axis.</summary>
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    /// <summary>The difference, axis by axis.</summary>
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    /// <inheritdoc/>
    public override string ToString() => $"({x}, {y})";
}

/// <summary>Three integers, used for grid positions with a layer.</summary>
public readonly record struct Vector3Int(int x, int y, int z)
{
    /// <summary>(0, 0, 0).</summary>
    public static Vector3Int zero => new(0, 0, 0);
    /// <inheritdoc/>
    public override string ToString() => $"({x}, {y}, {z})";
}
