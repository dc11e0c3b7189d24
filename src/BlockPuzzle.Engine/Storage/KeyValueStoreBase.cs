namespace BlockPuzzle.Engine.Storage;

/// <summary>
/// The typed keyed store over an ordered table of values; backends decide how
/// <see cref="Save"/> keeps them. Keys keep the order in which they were first set.
/// </summary>
public abstract class KeyValueStoreBase : IKeyValueStore
{
    private readonly OrderedDictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <summary>A store that reports its problems to the log.</summary>
    protected KeyValueStoreBase(EngineLog log)
    {
        Log = log ?? throw new ArgumentNullException(nameof(log));
    }

    private protected EngineLog Log { get; }

    /// <inheritdoc/>
    public bool HasUnsavedChanges { get; protected set; }

    /// <summary>Grows with every change, so a backend can tell whether anything happened since it last tried.</summary>
    private protected long ChangeCount { get; private set; }

    /// <summary>How many keys hold a value.</summary>
    internal int Count => values.Count;

    /// <summary>The keys that hold a value, in the order they were first set.</summary>
    public IEnumerable<string> Keys => values.Keys;

    /// <inheritdoc/>
    public virtual string? SaveFailure => null;

    internal OrderedDictionary<string, StoredValue> Values => values;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredValueKind.Int, out var value) ? (int)value.Whole : defaultValue;

    /// <inheritdoc/>
    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, StoredValueKind.Bool, out var value) ? value.Whole != 0 : defaultValue;

    /// <inheritdoc/>
    public string? GetString(string key, string? defaultValue = null) =>
        TryGet(key, StoredValueKind.String, out var value) ? value.Text : defaultValue;

    /// <summary>The text under the key when it holds one; null for any other kind, which, unlike <see cref="GetString"/>, is not reported.</summary>
    public string? TextOrNull(string key) =>
        values.TryGetValue(key, out var value) && value.Kind == StoredValueKind.String ? value.Text : null;

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredValueKind.Float, out var value) ? value.Real : defaultValue;

    /// <inheritdoc/>
    public long GetLong(string key, long defaultValue = 0L) =>
        TryGet(key, StoredValueKind.Long, out var value) ? value.Whole : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));
    /// <inheritdoc/>
    public void SetBool(string key, bool value) => Set(key, StoredValue.OfBool(value));
    /// <inheritdoc/>
    public void SetString(string key, string? value) => Set(key, StoredValue.OfString(value));
    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));
    /// <inheritdoc/>
    public void SetLong(string key, long value) => Set(key, StoredValue.OfLong(value));

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.Remove(key)) return;
        OnChanged(key);
        OnDeleted(key);
        MarkChanged();
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        OnChanged(null);
        OnDeleted(null);
        MarkChanged();
    }

    /// <inheritdoc/>
    public virtual string? ReportUnreadable(string key) => null;

    /// <inheritdoc/>
    public virtual bool TakeMissingFromBackup(string key) => false;

    /// <inheritdoc/>
    public abstract bool Save();

    /// <inheritdoc/>
    public abstract void Flush();

    /// <summary>Replaces everything held with values read from the backing storage; not a change.</summary>
    internal void Load(IEnumerable<KeyValuePair<string, StoredValue>> loaded)
    {
        values.Clear();
        foreach (var (key, value) in loaded) values[key] = value;
    }

    /// <summary>Puts one value read from the backing storage in place; not a change.</summary>
    internal void LoadOne(string key, StoredValue value) => values[key] = value;

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Writing the value a key already holds is not a change, so it costs no save.
        if (values.TryGetValue(key, out var held) && held.Equals(value)) return;
        values[key] = value;
        OnChanged(key);
        MarkChanged();
    }

    /// <summary>A key was set or removed (null: every key was removed).</summary>
    protected virtual void OnChanged(string? key) { }

    /// <summary>A key was removed on purpose (null: every key was), after <see cref="OnChanged"/>.</summary>
    protected virtual void OnDeleted(string? key) { }

    private bool TryGet(string key, StoredValueKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out value)) return false;
        if (value.Kind == kind) return true;
        Log.Warning($"Stored key '{key}' holds a {value.Kind} value but was read as {kind}; the default is used.");
        return false;
    }

    private void MarkChanged()
    {
        HasUnsavedChanges = true;
        ChangeCount++;
    }
}
