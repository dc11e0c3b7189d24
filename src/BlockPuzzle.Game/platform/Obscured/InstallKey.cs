using System.Globalization;
using System.Security.Cryptography;
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>
/// The key of the obscured stored settings: drawn at random on the first run of an install and
/// kept beside the settings in the data folder, so no two installs share one and none is built in.
/// A key file that is there but unusable is never written over: it is moved aside (or, when that
/// fails, left alone) so that the original can still be put back.
/// </summary>
public static class InstallKey
{
    public const string FileName = "settings.key";

    /// <summary>A damaged key file is kept as "settings.key.unusable-N".</summary>
    public const string SetAsideInfix = ".unusable-";

    public const int Length = 32;

    /// <summary>The key kept in <paramref name="dataFolder"/>; see <see cref="Open"/>.</summary>
    public static byte[] LoadOrCreate(string? dataFolder, EngineLog log, IFileSystem? fileSystem = null) =>
        Open(dataFolder, log, fileSystem).Key;

    /// <summary>
    /// The key kept in <paramref name="dataFolder"/>, made and written there when there is none.
    /// A key file of the wrong size is moved aside (logged) and a new key made. When the key
    /// cannot be read or kept, a key for this run alone is returned with the reason, and the
    /// file is left as it is. Without a folder the key lives only as long as the process.
    /// </summary>
    public static InstallKeyFile Open(string? dataFolder, EngineLog log, IFileSystem? fileSystem = null)
    {
        if (string.IsNullOrWhiteSpace(dataFolder)) return new(RandomNumberGenerator.GetBytes(Length), null, Made: true, NotKept: null);
        fileSystem ??= new PhysicalFileSystem();
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (fileSystem.FileExists(path))
            {
                var stored = fileSystem.ReadAllBytes(path);
                if (stored.Length == Length) return new(stored, path, Made: false, NotKept: null);
                if (SetAside(fileSystem, path, stored.Length, log) is { } notKept)
                    return new(RandomNumberGenerator.GetBytes(Length), path, Made: true, notKept);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The stored-settings key '{path}' could not be read ({e.Message}); it is left as it is.");
            return new(RandomNumberGenerator.GetBytes(Length), path, Made: true, $"the key '{path}' could not be read ({e.Message})");
        }

        var key = RandomNumberGenerator.GetBytes(Length);
        try
        {
            AtomicFile.Write(fileSystem, path, key);
            RestrictToOwner(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The stored-settings key could not be written to '{path}' ({e.Message}).");
            return new(key, path, Made: true, $"the key could not be written to '{path}' ({e.Message})");
        }
        return new(key, path, Made: true, NotKept: null);
    }

    /// <summary>Moves a damaged key file to the first free "settings.key.unusable-N"; null when done, else why not.</summary>
    private static string? SetAside(IFileSystem fileSystem, string path, int size, EngineLog log)
    {
        var folder = Path.GetDirectoryName(path)!;
        var number = 1;
        while (fileSystem.FileExists(path + SetAsideInfix + number.ToString(CultureInfo.InvariantCulture))) number++;
        var aside = path + SetAsideInfix + number.ToString(CultureInfo.InvariantCulture);
        try
        {
            fileSystem.Move(path, aside, overwrite: false);
            fileSystem.FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The stored-settings key '{path}' is damaged ({size} bytes, not {Length}) and could not be moved aside ({e.Message}); it is left as it is.");
            return $"the damaged key '{path}' could not be moved aside ({e.Message})";
        }
        log.Error($"The stored-settings key '{path}' is damaged ({size} bytes, not {Length}); it is kept as '{aside}' and a new key is made.");
        return null;
    }

    private static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}

/// <summary>An install key, where it is kept, whether it was made in this run, and why it is not kept for the next run (null when it is).</summary>
public readonly record struct InstallKeyFile(byte[] Key, string? Path, bool Made, string? NotKept);
