namespace BlockPuzzle.Engine.Storage;

/// <summary>A keyed store held only in memory, for tests and runs that must leave no files.</summary>
public sealed class MemoryKeyValueStore : KeyValueStoreBase
{
    /// <param name="log">Where wrong-kind reads are reported; a private log when none is given.</param>
    public MemoryKeyValueStore(EngineLog? log = null) : base(log ?? new EngineLog()) { }

    /// <summary>How many times <see cref="Save"/> was called, so tests can tell an explicit save from a change.</summary>
    internal int SaveCount { get; private set; }

    /// <inheritdoc/>
    public override bool Save()
    {
        SaveCount++;
        HasUnsavedChanges = false;
        return true;
    }

    // Not counted: SaveCount tells the game's own saves from the host's end-of-frame flushes.
    /// <inheritdoc/>
    public override void Flush() => HasUnsavedChanges = false;

    /// <summary>A copy of another store's values, to look at without touching it.</summary>
    internal static MemoryKeyValueStore CopyOf(IEnumerable<KeyValuePair<string, StoredValue>> values, EngineLog log)
    {
        var copy = new MemoryKeyValueStore(log);
        copy.Load(values);
        return copy;
    }
}
