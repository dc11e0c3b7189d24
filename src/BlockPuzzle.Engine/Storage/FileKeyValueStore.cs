using System.Globalization;
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Storage;

/// <summary>
/// A keyed store kept in one JSON file of the data folder. Changes are held in memory and
/// written as a whole: at once by <see cref="Save"/>, and by <see cref="Flush"/>, which the host
/// calls at the end of every frame so that all the changes of one frame reach the disk together
/// in one write. <see cref="Dispose"/> saves too.
/// Every write replaces the file atomically. The file it replaces is kept as "name.bak" only when
/// every value in it could be read, so the backup is always the last wholly readable copy.
/// Opening never throws: an unreadable file is logged, moved aside unchanged ("name.unread-N")
/// and the backup is used; an unreadable value is taken from the backup when the backup has it,
/// else the callers' defaults apply.
/// </summary>
public sealed class FileKeyValueStore : KeyValueStoreBase, IDisposable
{
    /// <summary>The backup beside the file is the file's name with this added.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>A copy set aside is named after the store's file with this and a number: "settings.json.unread-1".</summary>
    public const string SetAsideInfix = ".unread-";

    private readonly IFileSystem fileSystem;
    private readonly string folder;

    // Whether the copy on disk had every value read (or was written by us holding none known to be
    // unreadable); only such a copy is worth keeping as the backup.
    private bool diskCopyAllRead;

    // Keys whose held value a reader could not use, until they are set again.
    private readonly HashSet<string> unreadable = new(StringComparer.Ordinal);

    // Keys removed on purpose since the last write (all of them: deletedAll); the backup, which
    // still holds them, must not give them back as missing.
    private readonly HashSet<string> deleted = new(StringComparer.Ordinal);
    private bool deletedAll;

    private Dictionary<string, StoredValue>? backup;
    private long failedChangeCount = -1;
    private string? saveFailure;
    private string? savingStopped;

    /// <param name="folder">The data folder; created on the first save.</param>
    /// <param name="fileName">The file's name within the folder, so that one game can keep several stores.</param>
    /// <param name="log">Where problems are written.</param>
    /// <param name="fileSystem">The files it reads and writes.</param>
    public FileKeyValueStore(string folder, string fileName, EngineLog log, IFileSystem? fileSystem = null) : base(log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".." || Path.GetFileName(fileName) != fileName
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));

        this.fileSystem = fileSystem ?? new PhysicalFileSystem();
        this.folder = folder;
        FilePath = Path.Combine(folder, fileName);
        BackupPath = FilePath + BackupSuffix;
        LoadOnOpen();
    }

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>The last wholly readable copy of the file, read when the file or one of its values is unreadable.</summary>
    internal string BackupPath { get; }

    /// <inheritdoc/>
    public override string? SaveFailure => savingStopped ?? saveFailure;

    /// <summary>
    /// Writes the file now when anything changed. On failure the changes stay in memory and
    /// unsaved, an error is logged, and false is returned.
    /// </summary>
    public override bool Save()
    {
        if (!HasUnsavedChanges) return true;
        if (savingStopped is not null)
        {
            failedChangeCount = ChangeCount;
            Log.Warning($"Stored settings not saved to '{FilePath}': {savingStopped}.");
            return false;
        }
        var bytes = StoreFileFormat.Write(Values);
        try
        {
            AtomicFile.Write(fileSystem, FilePath, bytes, diskCopyAllRead ? BackupPath : null);
            if (deletedAll || deleted.Count > 0) ForgetDeletedInBackup();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failedChangeCount = ChangeCount;
            saveFailure = e.Message;
            Log.Error($"Could not save stored settings to '{FilePath}': {e.Message}");
            return false;
        }
        diskCopyAllRead = unreadable.Count == 0;
        failedChangeCount = -1;
        saveFailure = null;
        HasUnsavedChanges = false;
        return true;
    }

    /// <summary>
    /// The end-of-frame write: saves when something changed. After a failed write it waits for
    /// the next change (or an explicit <see cref="Save"/>) instead of failing again every frame.
    /// </summary>
    public override void Flush()
    {
        if (HasUnsavedChanges && ChangeCount != failedChangeCount) Save();
    }

    /// <inheritdoc/>
    public void Dispose() => Save();

    /// <inheritdoc/>
    public override string? ReportUnreadable(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        unreadable.Add(key);
        diskCopyAllRead = false;
        if (!Backup().TryGetValue(key, out var kept) || kept.Kind != StoredValueKind.String) return null;
        // The same text as the one that failed is no help.
        if (Values.TryGetValue(key, out var held) && held.Equals(kept)) return null;
        return kept.Text;
    }

    /// <inheritdoc/>
    public override bool TakeMissingFromBackup(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.ContainsKey(key) || !Backup().TryGetValue(key, out var kept)) return false;
        LoadOne(key, kept);
        diskCopyAllRead = false;
        // Written back into the file at the next flush.
        HasUnsavedChanges = true;
        return true;
    }

    /// <summary>
    /// From now on nothing is written to the file in this run (each attempt is logged and
    /// <see cref="SaveFailure"/> says why): for when what would be written could not be read back.
    /// </summary>
    public void StopSaving(string reason)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(reason);
        if (savingStopped is not null) return;
        savingStopped = reason;
        Log.Error($"Nothing is saved to '{FilePath}' in this run: {reason}.");
    }

    /// <summary>
    /// Moves the file, and its backup with it, aside under the first free name
    /// "name.unread-N" (and "name.unread-N.bak"), never replacing a file, so that nothing saved
    /// later can overwrite or rotate them away; the store then holds nothing. Returns the path
    /// the file went to, or null (logged) when it could not be moved, after which nothing more is
    /// saved in this run.
    /// </summary>
    public string? SetAside()
    {
        var target = FreeSetAsideName();
        try
        {
            if (fileSystem.FileExists(FilePath)) fileSystem.Move(FilePath, target, overwrite: false);
            if (fileSystem.FileExists(BackupPath)) fileSystem.Move(BackupPath, target + BackupSuffix, overwrite: false);
            fileSystem.FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            StopSaving($"'{FilePath}' could not be moved aside to '{target}' ({e.Message})");
            return null;
        }
        Load([]);
        backup = null;
        unreadable.Clear();
        diskCopyAllRead = false;
        HasUnsavedChanges = false;
        return target;
    }

    /// <summary>The copies set aside so far, oldest first.</summary>
    public IReadOnlyList<string> SetAsideCopies()
    {
        var prefix = Path.GetFileName(FilePath) + SetAsideInfix;
        return fileSystem.FileNamesStartingWith(folder, prefix)
            .Where(name => !name.EndsWith(BackupSuffix, StringComparison.Ordinal))
            .Select(name => (name, number: SetAsideNumber(name, prefix)))
            .Where(entry => entry.number > 0)
            .OrderBy(entry => entry.number)
            .Select(entry => Path.Combine(folder, entry.name))
            .ToList();
    }

    /// <summary>The values of a copy set aside (or of its backup when the copy itself is unreadable), to look at; null when neither reads.</summary>
    public KeyValueStoreBase? ReadCopy(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var candidate in new[] { path, path + BackupSuffix })
            if (TryRead(candidate, out var values, out _, out _)) return MemoryKeyValueStore.CopyOf(values, Log);
        return null;
    }

    /// <summary>
    /// Puts a copy set aside back as the store's file (its backup with it) and reads it; the
    /// store's present file is set aside first, so nothing is lost either way. Returns where the
    /// present file went, or null (logged) when the files could not be moved.
    /// </summary>
    public string? Restore(string setAsidePath)
    {
        ArgumentNullException.ThrowIfNull(setAsidePath);
        if (SetAside() is not { } present) return null;
        try
        {
            if (fileSystem.FileExists(setAsidePath)) fileSystem.Move(setAsidePath, FilePath, overwrite: false);
            if (fileSystem.FileExists(setAsidePath + BackupSuffix)) fileSystem.Move(setAsidePath + BackupSuffix, BackupPath, overwrite: false);
            fileSystem.FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            StopSaving($"'{setAsidePath}' could not be put back as '{FilePath}' ({e.Message})");
            return null;
        }
        LoadOnOpen();
        return present;
    }

    /// <inheritdoc/>
    protected override void OnChanged(string? key)
    {
        if (key is null) unreadable.Clear();
        else
        {
            unreadable.Remove(key);
            deleted.Remove(key);
        }
    }

    /// <inheritdoc/>
    protected override void OnDeleted(string? key)
    {
        if (key is null) deletedAll = true;
        else deleted.Add(key);
    }

    /// <summary>Takes the keys removed on purpose out of the backup too (all of it after every key was removed).</summary>
    private void ForgetDeletedInBackup()
    {
        if (deletedAll) fileSystem.Delete(BackupPath);
        else if (TryRead(BackupPath, out var values, out _, out _) && values.Any(entry => deleted.Contains(entry.Key)))
        {
            var kept = new OrderedDictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (var (key, value) in values)
                if (!deleted.Contains(key)) kept[key] = value;
            AtomicFile.Write(fileSystem, BackupPath, StoreFileFormat.Write(kept));
        }
        deleted.Clear();
        deletedAll = false;
        backup = null;
    }

    private void LoadOnOpen()
    {
        var read = TryRead(FilePath, out var values, out var dropped, out var failure);
        // Valid but nearly empty next to its backup ("{}" left by a torn write or an editor) is
        // a damaged file too: the backup holds the player's values.
        if (read && values.Count * 2 < Backup().Count)
        {
            read = false;
            failure = $"it holds {values.Count} values where its backup holds {Backup().Count}";
        }
        if (read)
        {
            Load(values);
            diskCopyAllRead = dropped.Count == 0;
            foreach (var key in dropped)
            {
                if (Backup().TryGetValue(key, out var kept))
                {
                    LoadOne(key, kept);
                    // Written back into the file at the next flush.
                    HasUnsavedChanges = true;
                    Log.Warning($"Stored key {EngineLog.Quote(key)} in '{FilePath}' is unreadable; the copy in '{BackupPath}' is used.");
                }
                else
                {
                    Log.Warning($"Stored key {EngineLog.Quote(key)} in '{FilePath}' is unreadable and was dropped; its default applies.");
                }
            }
            return;
        }
        string? aside = null;
        if (failure is not null)
        {
            // Never written over: moved aside as it is, for whoever wants to look at it or mend it.
            aside = MoveAsideUnreadable(FilePath, FreeSetAsideName());
            Log.Error($"Stored settings file '{FilePath}' is unreadable ({failure}){(aside is null ? "" : $"; it is kept as '{aside}'")}.");
        }

        if (TryRead(BackupPath, out var restored, out var backupDropped, out var backupFailure))
        {
            Load(restored);
            foreach (var key in backupDropped) Log.Warning($"Stored key {EngineLog.Quote(key)} in '{BackupPath}' is unreadable and was dropped; its default applies.");
            Log.Warning($"Stored settings were restored from '{BackupPath}'.");
            // The restored values go back into the main file at the next flush; the unreadable file does not become the backup.
            diskCopyAllRead = false;
            HasUnsavedChanges = true;
            return;
        }
        if (backupFailure is not null)
        {
            // It may still hold part of the progress: kept beside the file set aside, before a
            // later save rotates a new backup over it.
            var backupAside = MoveAsideUnreadable(BackupPath, (aside ?? FreeSetAsideName()) + BackupSuffix);
            Log.Error($"Stored settings backup '{BackupPath}' is unreadable ({backupFailure}){(backupAside is null ? "" : $"; it is kept as '{backupAside}'")}.");
        }
        if (failure is not null || backupFailure is not null) Log.Error("Stored settings start empty; defaults apply.");
        Load([]);
        diskCopyAllRead = false;
    }

    /// <summary>Moves an unreadable file to the set-aside name; null when it is not there or could not be moved.</summary>
    private string? MoveAsideUnreadable(string path, string target)
    {
        try
        {
            if (!fileSystem.FileExists(path)) return null;
            fileSystem.Move(path, target, overwrite: false);
            fileSystem.FlushFolder(folder);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The values of the backup, read once when first needed; none when it is absent or unreadable.</summary>
    private Dictionary<string, StoredValue> Backup()
    {
        if (backup is not null) return backup;
        backup = new(StringComparer.Ordinal);
        if (TryRead(BackupPath, out var values, out _, out _))
            foreach (var (key, value) in values) backup[key] = value;
        return backup;
    }

    /// <summary>False with a null failure when the file does not exist.</summary>
    private bool TryRead(string path, out List<KeyValuePair<string, StoredValue>> values, out List<string> dropped, out string? failure)
    {
        values = [];
        dropped = [];
        failure = null;
        byte[] bytes;
        try
        {
            if (!fileSystem.FileExists(path)) return false;
            bytes = fileSystem.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return false;
        }

        var read = StoreFileFormat.Read(bytes, dropped, out failure);
        if (read is null) return false;
        values = read;
        return true;
    }

    private string FreeSetAsideName()
    {
        var prefix = Path.GetFileName(FilePath) + SetAsideInfix;
        var number = fileSystem.FileNamesStartingWith(folder, prefix).Select(name => SetAsideNumber(name, prefix)).DefaultIfEmpty(0).Max();
        while (true)
        {
            var candidate = FilePath + SetAsideInfix + (++number).ToString(CultureInfo.InvariantCulture);
            if (!fileSystem.FileExists(candidate) && !fileSystem.FileExists(candidate + BackupSuffix)) return candidate;
        }
    }

    /// <summary>The number of a set-aside copy's name ("settings.json.unread-3" or its ".bak"), 0 for any other name.</summary>
    private static int SetAsideNumber(string name, string prefix)
    {
        var rest = name[prefix.Length..];
        if (rest.EndsWith(BackupSuffix, StringComparison.Ordinal)) rest = rest[..^BackupSuffix.Length];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0 ? number : 0;
    }
}
