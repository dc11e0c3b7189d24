/*
 * Carries out the stored-data file operations on the real disk, mostly by handing them to File and
 * Directory. What it adds is durability: written and copied bytes are flushed to the device before
 * the call returns, and FlushFolder does the same for a folder's entries through libc. To make a
 * replacement last, write the new file, move it over the old one, then flush the folder.
 */
using System.Runtime.InteropServices;

namespace BlockPuzzle.Engine.Platform;

/// <summary>The machine's own file system.</summary>
public sealed class PhysicalFileSystem : IFileSystem
{
    /// <inheritdoc/>
    public bool FileExists(string path) => File.Exists(path);

    /// <inheritdoc/>
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <inheritdoc/>
    public void WriteAllBytesDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // An existing file is emptied on opening, so a failure midway loses its old content.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Past the operating system's cache: a power cut after the rename must not find an empty file.
        stream.Flush(flushToDisk: true);
    }

    /// <inheritdoc/>
    public void Copy(string source, string destination, bool overwrite)
    {
        File.Copy(source, destination, overwrite);
        // File.Copy does not flush, so the copy is reopened, content kept, with the write access
        // that flushing needs on Windows.
        using var copy = new FileStream(destination, FileMode.Open, FileAccess.Write, FileShare.None);
        copy.Flush(flushToDisk: true);
    }

    /// <inheritdoc/>
    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    /// <inheritdoc/>
    public void Delete(string path) => File.Delete(path);

    /// <inheritdoc/>
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <inheritdoc/>
    public IReadOnlyList<string> FileNamesStartingWith(string folder, string prefix)
    {
        if (!Directory.Exists(folder)) return [];
        var names = new List<string>();
        foreach (var path in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(path);
            // Ordinal matching is case-sensitive and the same in every culture.
            if (name.StartsWith(prefix, StringComparison.Ordinal)) names.Add(name);
        }
        // Enumeration promises no order; sorting gives callers a stable one.
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <inheritdoc/>
    public void FlushFolder(string folder)
    {
        // Windows keeps a folder's entries in its journal and cannot open a folder to flush it.
        if (OperatingSystem.IsWindows()) return;
        // Flag 0 is read-only, the only way a folder opens.
        var handle = Open(folder, 0);
        if (handle < 0) throw new IOException($"Could not open the folder '{folder}' to flush it (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            // The error number is read before the finally block, where Close could overwrite it.
            if (Fsync(handle) != 0) throw new IOException($"Could not flush the folder '{folder}' (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Close(handle);
        }
    }

    /// <summary>
    /// The path is passed as UTF-8 by its own attribute, whatever CharSet says.
    /// </summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int handle);
}
