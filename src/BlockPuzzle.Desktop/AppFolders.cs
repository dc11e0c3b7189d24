namespace BlockPuzzle.Desktop;

/// <summary>Where the game's assets are on this machine.</summary>
public static class AppFolders
{
    /// <summary>
    /// The assets folder copied next to the executable, or, when run from a build tree without
    /// the copy, the repository's assets folder found by walking up from the executable.
    /// </summary>
    public static string? FindAssets(string? startFolder = null)
    {
        var start = startFolder ?? AppContext.BaseDirectory;
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
