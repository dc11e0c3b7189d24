using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Storage;

/// <summary>
/// A keyed store kept in one JSON file of the data folder. Changes are held in memory and
/// written as a whole: at once by <see cref="Save"/>, and by <see cref="Flush"/>, which the host
/// calls at the end of every frame so that many changes in one frame cost one write and nothing
/// is lost when the game does not call <see cref="Save"/> itself. <see cref="Dispose"/> saves too.
/// Every write replaces the file atomically and keeps the file it replaces as "name.bak".
/// Opening never throws: an unreadable file is logged and the backup is used, else the store
/// starts empty so the callers' defaults apply.
/// </summary>
public sealed class FileKeyValueStore : KeyValueStoreBase, IDisposable
{
    public const string BackupSuffix = ".bak";

    private readonly IFileSystem fileSystem;

    // The file on disk was read whole or written by us; only then is it worth keeping as the backup.
    private bool fileIsGood;
    private long failedChangeCount = -1;

    /// <param name="folder">The data folder; created on the first save.</param>
    /// <param name="fileName">The file's name within the folder, so that one game can keep several stores.</param>
    public FileKeyValueStore(string folder, string fileName, EngineLog log, IFileSystem? fileSystem = null) : base(log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".." || Path.GetFileName(fileName) != fileName
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));

        this.fileSystem = fileSystem ?? new PhysicalFileSystem();
        FilePath = Path.Combine(folder, fileName);
        BackupPath = FilePath + BackupSuffix;
        LoadOnOpen();
    }

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>The copy of the file as it was before the last save, read when the file itself is unreadable.</summary>
    public string BackupPath { get; }

    /// <summary>
    /// Writes the file now when anything changed. On failure the changes stay in memory and
    /// unsaved, an error is logged, and false is returned.
    /// </summary>
    public override bool Save()
    {
        if (!HasUnsavedChanges) return true;
        var bytes = StoreFileFormat.Write(Values);
        try
        {
            AtomicFile.Write(fileSystem, FilePath, bytes, fileIsGood ? BackupPath : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failedChangeCount = ChangeCount;
            Log.Error($"Could not save stored settings to '{FilePath}': {e.Message}");
            return false;
        }
        fileIsGood = true;
        failedChangeCount = -1;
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

    public void Dispose() => Save();

    private void LoadOnOpen()
    {
        if (TryLoad(FilePath, out var failure))
        {
            fileIsGood = true;
            return;
        }
        if (failure is not null) Log.Error($"Stored settings file '{FilePath}' is unreadable ({failure}).");

        if (TryLoad(BackupPath, out var backupFailure))
        {
            Log.Warning($"Stored settings were restored from '{BackupPath}'.");
            // The restored values go back into the main file at the next flush.
            HasUnsavedChanges = true;
            return;
        }
        if (backupFailure is not null) Log.Error($"Stored settings backup '{BackupPath}' is unreadable ({backupFailure}).");
        if (failure is not null || backupFailure is not null) Log.Error("Stored settings start empty; defaults apply.");
    }

    /// <summary>False with a null failure when the file does not exist.</summary>
    private bool TryLoad(string path, out string? failure)
    {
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

        var dropped = new List<string>();
        var values = StoreFileFormat.Read(bytes, dropped, out failure);
        if (values is null) return false;
        foreach (var key in dropped) Log.Warning($"Stored key '{key}' in '{path}' is unreadable and was dropped; its default applies.");
        Load(values);
        return true;
    }
}
