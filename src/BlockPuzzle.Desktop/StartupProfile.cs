using System.Runtime;

namespace BlockPuzzle.Desktop;

/// <summary>
/// Compiling the game's code as it is first called is the largest part of a cold start. The
/// runtime records which methods a run compiled into a profile in the player's data folder; the
/// next start compiles them ahead on another core from the profile, while the window opens and
/// the first scenes build.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>The data folder's cache: what only makes the next start quicker, safe to delete.</summary>
    public static string CacheFolder(string dataFolder) => Path.Combine(dataFolder, "cache");

    /// <summary>
    /// Starts recording (and, when a profile is there from the last run, using) the start-up profile
    /// in the folder. The runtime passes over a profile it cannot read and writes a new one at exit;
    /// a folder in its place, which would keep it from ever writing one, is removed. Returns the
    /// line to log when something was removed, for once the log is open.
    /// </summary>
    public static string? Begin(string dataFolder)
    {
        string? removed = null;
        try
        {
            var folder = CacheFolder(dataFolder);
            Directory.CreateDirectory(folder);
            var profile = Path.Combine(folder, FileName);
            if (Directory.Exists(profile))
            {
                Directory.Delete(profile, recursive: true);
                removed = $"The start-up profile '{profile}' was a folder; it is removed and made again.";
            }
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        // Without a profile the game only starts as it would have anyway.
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return removed;
    }
}
