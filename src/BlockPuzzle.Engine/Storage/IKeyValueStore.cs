namespace BlockPuzzle.Engine.Storage;

/// <summary>
/// Keyed stored settings: typed values under case-sensitive keys. A read of an absent key, or of
/// a key that holds another kind of value, gives the caller's default.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The whole number stored under the key, or the default when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>The truth stored under the key, or the default when there is none.</summary>
    bool GetBool(string key, bool defaultValue = false);
    /// <summary>The text stored under the key, or the default when there is none.</summary>
    string? GetString(string key, string? defaultValue = null);
    /// <summary>The number stored under the key, or the default when there is none.</summary>
    float GetFloat(string key, float defaultValue = 0f);
    /// <summary>The 64-bit whole number stored under the key, or the default when there is none.</summary>
    long GetLong(string key, long defaultValue = 0L);

    /// <summary>Stores the whole number under the key.</summary>
    void SetInt(string key, int value);
    /// <summary>Stores the truth under the key.</summary>
    void SetBool(string key, bool value);
    /// <summary>Stores the text (or none) under the key.</summary>
    void SetString(string key, string? value);
    /// <summary>Stores the number under the key.</summary>
    void SetFloat(string key, float value);
    /// <summary>Stores the 64-bit whole number under the key.</summary>
    void SetLong(string key, long value);

    /// <summary>True when the key holds a value of any kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; nothing happens when it holds nothing.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key of this store.</summary>
    void DeleteAll();

    /// <summary>
    /// Called by a reader that cannot use the value held under the key (damaged, or not of its
    /// kind): the copy on disk holding it is no longer taken as the backup, and the text that the
    /// backup holds under the key is returned for the reader to try instead (null when none).
    /// </summary>
    string? ReportUnreadable(string key);

    /// <summary>
    /// For a key that holds nothing: puts the value the backup holds under it in place (the copy on
    /// disk, which lost it, is no longer taken as the backup); false when the backup has none.
    /// </summary>
    bool TakeMissingFromBackup(string key);

    /// <summary>Why the last save did not reach the backing storage; null while saves succeed.</summary>
    string? SaveFailure { get; }

    /// <summary>True while a change has not yet reached the backing storage.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Writes every unsaved change now; false (and an error in the log) when it could not.</summary>
    bool Save();

    /// <summary>
    /// The host's end-of-frame call: writes unsaved changes, so that many changes in one frame
    /// cost one write. Unlike <see cref="Save"/> it does not retry a failed write until something
    /// changes again, so a full disk is reported once rather than every frame.
    /// </summary>
    void Flush();
}
