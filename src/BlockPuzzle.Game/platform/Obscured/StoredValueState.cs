namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>What a key of the obscured stored settings holds, seen as one kind.</summary>
public enum StoredValueState
{
    Absent,
    Readable,

    /// <summary>The key holds something that is not a whole value of the kind: damaged, tampered with, made with another install's key, or of another kind.</summary>
    Unreadable,
}
