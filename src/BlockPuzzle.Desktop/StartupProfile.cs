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

    /// <summary>Starts recording (and, when a profile is there from the last run, using) the start-up profile in the folder.</summary>
    public static void Begin(string dataFolder)
    {
        try
        {
            var folder = CacheFolder(dataFolder);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        // Without a profile the game only starts as it would have anyway.
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
