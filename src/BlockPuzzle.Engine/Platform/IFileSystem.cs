namespace BlockPuzzle.Engine.Platform;

/// <summary>
/// The few file operations that stored data needs, behind a seam so that tests can make any
/// step fail the way a full disk or a crash would.
/// </summary>
public interface IFileSystem
{
    /// <summary>True when a file (not a folder) exists at the path.</summary>
    bool FileExists(string path);

    /// <summary>The whole content of the file.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them through to the disk.</summary>
    void WriteAllBytesDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Copies a file and flushes the copy through to the disk, replacing the destination when <paramref name="overwrite"/> is set.</summary>
    void Copy(string source, string destination, bool overwrite);

    /// <summary>Renames a file; with <paramref name="overwrite"/> it replaces the destination in one step.</summary>
    void Move(string source, string destination, bool overwrite);

    /// <summary>Deletes the file; nothing happens when there is none.</summary>
    void Delete(string path);

    /// <summary>Creates the folder and any missing parents; nothing happens when it exists.</summary>
    void CreateDirectory(string path);

    /// <summary>The names (not paths) of the files in the folder whose names start with the prefix; none when the folder does not exist.</summary>
    IReadOnlyList<string> FileNamesStartingWith(string folder, string prefix);

    /// <summary>Makes the renames and new files of the folder durable, so that a power cut after a rename cannot undo it.</summary>
    void FlushFolder(string folder);
}
