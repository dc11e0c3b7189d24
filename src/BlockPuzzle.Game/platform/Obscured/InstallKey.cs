using System.Security.Cryptography;
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>
/// The key of the obscured stored settings: drawn at random on the first run of an install and
/// kept beside the settings in the data folder, so no two installs share one and none is built in.
/// </summary>
public static class InstallKey
{
    public const string FileName = "settings.key";
    public const int Length = 32;

    /// <summary>
    /// The key kept in <paramref name="dataFolder"/>, made and written there when there is none (or
    /// it is damaged, which is logged). Without a folder the key lives only as long as the process.
    /// </summary>
    public static byte[] LoadOrCreate(string? dataFolder, EngineLog log, IFileSystem? fileSystem = null)
    {
        if (string.IsNullOrWhiteSpace(dataFolder)) return RandomNumberGenerator.GetBytes(Length);
        fileSystem ??= new PhysicalFileSystem();
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (fileSystem.FileExists(path))
            {
                var stored = fileSystem.ReadAllBytes(path);
                if (stored.Length == Length) return stored;
                log.Error($"The stored-settings key '{path}' is damaged; a new one is made and values kept under the old one fall back to their defaults.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The stored-settings key '{path}' could not be read ({e.Message}); a new one is made.");
        }

        var key = RandomNumberGenerator.GetBytes(Length);
        try
        {
            AtomicFile.Write(fileSystem, path, key);
            RestrictToOwner(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The stored-settings key could not be written to '{path}' ({e.Message}); values saved in this run will not read back in the next.");
        }
        return key;
    }

    private static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}
