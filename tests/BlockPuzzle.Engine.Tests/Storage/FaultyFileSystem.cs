using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Storage;

/// <summary>The real file system, except that a chosen step can be made to fail as a crash or a full disk would.</summary>
internal sealed class FaultyFileSystem : IFileSystem
{
    private readonly PhysicalFileSystem disk = new();

    /// <summary>Given the step's name ("write", "copy", "move", "read", "flush") and its path, true makes that step throw.</summary>
    public Func<string, string, bool> FailWhen { get; set; } = (_, _) => false;

    public int Writes { get; private set; }

    public bool FileExists(string path) => disk.FileExists(path);

    public byte[] ReadAllBytes(string path)
    {
        Check("read", path);
        return disk.ReadAllBytes(path);
    }

    public void WriteAllBytesDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Writes++;
        Check("write", path);
        disk.WriteAllBytesDurably(path, bytes);
    }

    public void Copy(string source, string destination, bool overwrite)
    {
        Check("copy", destination);
        disk.Copy(source, destination, overwrite);
    }

    public void Move(string source, string destination, bool overwrite)
    {
        Check("move", destination);
        disk.Move(source, destination, overwrite);
    }

    public void Delete(string path) => disk.Delete(path);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);

    public IReadOnlyList<string> FileNamesStartingWith(string folder, string prefix) => disk.FileNamesStartingWith(folder, prefix);

    public void FlushFolder(string folder)
    {
        Check("flush", folder);
        disk.FlushFolder(folder);
    }

    private void Check(string step, string path)
    {
        if (FailWhen(step, path)) throw new IOException($"simulated failure of {step} on {Path.GetFileName(path)}");
    }
}
