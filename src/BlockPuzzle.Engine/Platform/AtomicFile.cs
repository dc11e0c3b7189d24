namespace BlockPuzzle.Engine.Platform;

/// <summary>
/// Replaces a file so that at every moment the old or the new content is whole on disk: the new
/// bytes go to a temporary file beside it, are flushed, and are then renamed over the old one;
/// the folder is flushed last so that the rename itself survives a power cut.
/// </summary>
public static class AtomicFile
{
    internal const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder. With a
    /// <paramref name="backupPath"/>, the file being replaced is first copied there, the same way.
    /// </summary>
    /// <exception cref="IOException">A step failed; the old file is untouched and no temporary file is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void Write(IFileSystem fileSystem, string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) fileSystem.CreateDirectory(folder);

        var temporary = path + TemporarySuffix;
        var backupTemporary = backupPath + TemporarySuffix;
        try
        {
            fileSystem.WriteAllBytesDurably(temporary, bytes);
            if (backupPath is not null && fileSystem.FileExists(path))
            {
                fileSystem.Copy(path, backupTemporary, overwrite: true);
                fileSystem.Move(backupTemporary, backupPath, overwrite: true);
            }
            fileSystem.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(fileSystem, temporary);
            if (backupPath is not null) TryDelete(fileSystem, backupTemporary);
            throw;
        }
        if (!string.IsNullOrEmpty(folder)) fileSystem.FlushFolder(folder);
    }

    private static void TryDelete(IFileSystem fileSystem, string path)
    {
        try
        {
            fileSystem.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next write truncates it.
        }
    }
}
