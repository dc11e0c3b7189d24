/*
 * Writes a broken settings file, cut-off JSON or an array where an object is expected, and checks
 * that loading falls back to the packaged settings with a single warning.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Tests.Core;

namespace BlockPuzzle.Game.Tests.Platform.Ads;

public sealed class AdSettingsTests : IDisposable
{
    private readonly string folder = GameTestHost.NewDataFolder();

    public void Dispose() => GameTestHost.DeleteFolder(folder);

    [Theory]
    [InlineData("{ \"sdkKey\": ")]
    [InlineData("[1, 2]")]
    public void A_bad_settings_file_in_the_data_folder_gives_the_packaged_settings_and_the_log_says_so(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, AdSettings.FileName), content);
        // This subfolder holds no settings file, so loading from it gives the packaged values to
        // compare with.
        using var clean = GameTestHost.OnFiles(Path.Combine(folder, "no-settings"));
        var packaged = AdSettings.Load(clean.Context);
        using var run = GameTestHost.OnFiles(folder);

        var settings = AdSettings.Load(run.Context);

        // Rules out a match between two empty ids.
        Assert.NotEqual("", packaged.interstitialAdUnitId);
        Assert.Equal(packaged.interstitialAdUnitId, settings.interstitialAdUnitId);
        var line = Assert.Single(run.Lines(LogLevel.Warning), l => l.Contains("advert settings"));
        Assert.Contains("packaged settings are used", line);
        Assert.DoesNotContain("stay off", line);
    }
}
