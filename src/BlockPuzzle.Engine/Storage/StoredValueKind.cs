namespace BlockPuzzle.Engine.Storage;

/// <summary>The kinds of value a keyed store holds.</summary>
internal enum StoredValueKind
{
    Int,
    Bool,
    String,
    Float,
    Long,
}
