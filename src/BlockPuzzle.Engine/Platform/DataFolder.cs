namespace BlockPuzzle.Engine.Platform;

/// <summary>Where the player's data and logs live: the platform's per-user data folder, or one given on the command line.</summary>
public static class DataFolder
{
    internal const string ApplicationFolderName = "BlockPuzzle";

    /// <summary>The data folder for this machine and user.</summary>
    public static string Resolve(string? explicitFolder = null) =>
        Resolve(explicitFolder, HostPlatform.CurrentOperatingSystem, Environment.GetEnvironmentVariable);

    /// <summary>
    /// <paramref name="explicitFolder"/> made absolute when given; otherwise XDG_DATA_HOME (or
    /// ~/.local/share) on Linux, %APPDATA% on Windows and ~/Library/Application Support on macOS,
    /// each with the game's own folder inside.
    /// </summary>
    /// <exception cref="InvalidOperationException">No folder is given and the user has no home folder.</exception>
    public static string Resolve(string? explicitFolder, HostOperatingSystem system, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);

        var root = system switch
        {
            HostOperatingSystem.Windows => NonEmpty(environment("APPDATA"))
                ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            HostOperatingSystem.MacOS => Path.Combine(Home(environment), "Library", "Application Support"),
            // The XDG rules say a relative value is to be ignored.
            _ => NonEmpty(environment("XDG_DATA_HOME")) is { } xdg && Path.IsPathFullyQualified(xdg)
                ? xdg
                : Path.Combine(Home(environment), ".local", "share"),
        };
        if (string.IsNullOrEmpty(root)) throw NoHome();
        return Path.Combine(root, ApplicationFolderName);
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = NonEmpty(environment("HOME")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return home ?? throw NoHome();
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static InvalidOperationException NoHome() =>
        new("The user has no home folder to keep the game's data in; start the game with --data-dir <folder>.");
}
