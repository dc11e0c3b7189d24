/*
 * Runs the analytics controller in several short launches over one data folder and checks both the
 * events each launch recorded and the log file they share. Launch builds a new host each time, so
 * only what was written to the folder carries over from one launch to the next.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Analytics;
using Orv.Analytic;

namespace BlockPuzzle.Game.Tests.Services;

public class GameAnalyticControllerTests
{
    [Fact]
    public void The_install_report_says_first_open_once_and_every_event_lands_in_the_data_folders_file_in_order()
    {
        var folder = Path.Combine(Path.GetTempPath(), "blockpuzzle-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Assert.Equal("true", Launch(folder, secondsRun: 1f));
            // Closed within half a second: no report, so the next launch still says first open.
            Assert.Null(Launch(folder, secondsRun: 0.2f));
            // The first launch already reported from this folder, so this one is no longer a first
            // open.
            Assert.Equal("false", Launch(folder, secondsRun: 1f));

            var lines = File.ReadAllLines(Path.Combine(folder, EventLogFile.FileName));
            // The two one-second launches write two events each and the short one writes none,
            // which leaves four lines in launch order.
            Assert.Equal(new[] { "is_first_open", "device_resolution", "is_first_open", "device_resolution" },
                lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
            Assert.Contains("\"resolution\":\"1080x2340\"", lines[1]);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static string? Launch(string folder, float secondsRun)
    {
        using var host = new GameTestHost(new GameOptions { Clock = new SystemClock(), Random = new SeededRandom() }, TestStorage.Files, dataFolder: folder,
            screenSize: new System.Numerics.Vector2(1080, 2340));
        var context = host.Context;
        var go = new GameObject(context, "Analytics");
        go.AddComponent<GameAnalyticController>();
        host.StepSeconds(secondsRun);
        // Quitting before the events are read makes each launch end as a closed game would.
        context.NotifyQuit();
        var sdk = (LocalAnalyticsSdk)AnalyticsServices.Analytics(context);
        Assert.True(sdk.IsInitialized);
        Assert.False(sdk.ManualSessionHandling);
        // Null means the launch ended before any first-open event was recorded, which the test
        // tells apart from "false".
        return sdk.Events.FirstOrDefault(e => e.Name == "is_first_open")?.Field("is_first_open") as string;
    }
}
