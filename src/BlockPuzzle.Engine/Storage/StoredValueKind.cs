namespace BlockPuzzle.Engine.Storage;

/// <summary>The kinds of value a keyed store holds.</summary>
public enum StoredValueKind
{
    Int,
    Bool,
    String,
    Float,
    Long,
}
