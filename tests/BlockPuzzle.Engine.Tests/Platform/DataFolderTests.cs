/*
 * Checks how DataFolder.Resolve chooses the data folder from a command-line value, the operating
 * system and environment variables. The variables come through a lookup function, so the results
 * do not depend on the machine's real environment.
 */
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Platform;

public class DataFolderTests
{
    /// <summary>
    /// A relative or empty XDG_DATA_HOME is passed over in favour of .local/share under HOME. macOS
    /// does not use that variable, and Windows takes APPDATA.
    /// </summary>
    [Theory]
    [InlineData(HostOperatingSystem.Linux, "/home/ann", "/data/xdg", null, "/data/xdg/BlockPuzzle")]
    [InlineData(HostOperatingSystem.Linux, "/home/ann", null, null, "/home/ann/.local/share/BlockPuzzle")]
    [InlineData(HostOperatingSystem.Linux, "/home/ann", "relative/xdg", null, "/home/ann/.local/share/BlockPuzzle")]
    [InlineData(HostOperatingSystem.Other, "/home/ann", "", null, "/home/ann/.local/share/BlockPuzzle")]
    [InlineData(HostOperatingSystem.MacOS, "/Users/ann", "/ignored", null, "/Users/ann/Library/Application Support/BlockPuzzle")]
    [InlineData(HostOperatingSystem.Windows, null, null, "/roaming", "/roaming/BlockPuzzle")]
    public void The_platforms_per_user_data_folder_holds_the_games_folder(HostOperatingSystem system, string? home, string? xdg, string? appData, string expected)
    {
        var variables = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };

        Assert.Equal(expected, DataFolder.Resolve(null, system, name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(HostOperatingSystem.Linux)]
    [InlineData(HostOperatingSystem.Windows)]
    public void A_folder_from_the_command_line_wins_and_is_made_absolute(HostOperatingSystem system)
    {
        // Every variable answers "/elsewhere", so only the given folder can explain the result.
        // "saves/../profile" collapses to profile under the current directory.
        var resolved = DataFolder.Resolve("saves/../profile", system, _ => "/elsewhere");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "profile"), resolved);
    }
}
