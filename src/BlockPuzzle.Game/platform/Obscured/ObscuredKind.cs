namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>The kinds of value the obscured stored settings keep; the number is part of every stored value.</summary>
public enum ObscuredKind : byte
{
    Int = 1,
    Bool = 2,
    String = 3,
    Float = 4,
    Long = 5,
    Quaternion = 6,
    Vector2 = 7,
    Vector3 = 8,
    Vector2Int = 9,
    Vector3Int = 10,
}
