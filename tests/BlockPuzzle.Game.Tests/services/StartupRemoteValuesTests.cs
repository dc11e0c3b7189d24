/*
 * Starts the local analytics SDK with a remote values file in a temporary folder and reads the
 * outcome through GameAnalyticRemoteConfig. The config is built on the SDK before Initialize is
 * called, and the frames stepped afterwards bring the update to it. The cases cover a missing, a
 * good, a damaged and a huge file.
 */
using BlockPuzzle.Game.Platform.Analytics;
using Orv.Analytic.RemoteConfig;

namespace BlockPuzzle.Game.Tests.Services;

/// <summary>
/// The desktop's analytics starts as the service does: one update with the values it has, none
/// without a file, so the round-end pacing is the defaults' (an interstitial every second round).
/// </summary>
public class StartupRemoteValuesTests
{
    [Theory]
    [InlineData(null, 2)]                       // no file: the defaults
    [InlineData("{\"inter_end\":4}", 4)]
    [InlineData("{\"inter_end\":", 2)]          // a damaged file counts as none
    public void Start_up_delivers_one_update_with_the_values_there_are(string? file, int interEnd)
    {
        var folder = Directory.CreateTempSubdirectory("remote-values").FullName;
        try
        {
            var path = Path.Combine(folder, LocalAnalyticsSdk.RemoteValuesFileName);
            // For null nothing is written, so the path names a file that does not exist.
            if (file is not null) File.WriteAllText(path, file);
            using var host = new GameTestHost();
            var sdk = new LocalAnalyticsSdk(host.Context, remoteValuesPath: path);
            var config = new GameAnalyticRemoteConfig(sdk, host.Context);
            // Before start-up the pacing reads 1, which is neither 2 nor 4, so the later check can
            // pass only if the update really arrived, even when it carries defaults.
            Assert.Equal(1, config.GameplayToShowInterAd);

            sdk.Initialize();
            host.Step(2);

            Assert.Equal(1, sdk.UpdatesDelivered);
            Assert.Equal(interEnd, config.GameplayToShowInterAd);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_value_of_megabytes_costs_one_short_log_line_that_gives_its_length_and_the_others_still_apply()
    {
        var folder = Directory.CreateTempSubdirectory("remote-values").FullName;
        try
        {
            var path = Path.Combine(folder, LocalAnalyticsSdk.RemoteValuesFileName);
            // 5 * 1024 * 1024 is 5242880, the length the log line must give. The pacing value
            // comes after the huge one, so reading 4 shows that parsing went on past it.
            File.WriteAllText(path, "{\"focus_ad\":\"" + new string('x', 5 * 1024 * 1024) + "\",\"inter_end\":4}");
            using var host = new GameTestHost();
            var sdk = new LocalAnalyticsSdk(host.Context, remoteValuesPath: path);
            var config = new GameAnalyticRemoteConfig(sdk, host.Context);

            sdk.Initialize();
            host.Step(2);

            Assert.Equal(4, config.GameplayToShowInterAd);
            // Single also fails when a second line mentions the key. The limit of 400 characters
            // rules out a line that repeats the value itself.
            var line = Assert.Single(host.LogRecorder.Lines, l => l.message.Contains("focus_ad", StringComparison.Ordinal)).message;
            Assert.Contains("5242880 characters", line);
            Assert.True(line.Length < 400, $"a line of {line.Length} characters");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
