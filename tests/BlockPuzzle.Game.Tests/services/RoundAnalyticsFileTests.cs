/*
 * Plays one round of level 3 to a win or a loss and checks the analytics lines it leaves on disk.
 * UseEventsFile points the game's analytics at a file in a temporary folder before the round
 * starts, the driver then ends the round, and Parse turns each written line into a kind, a name
 * and a status. The file is read after the driver is disposed, and the start, the length and the
 * end must appear in that order.
 */
using System.Text.Json;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Platform.Analytics;
using BlockPuzzle.Game.Tests.Gameplay.Round;

namespace BlockPuzzle.Game.Tests.Services;

public class RoundAnalyticsFileTests
{
    [Theory]
    [InlineData(true, "WIN", "Complete")]
    [InlineData(false, "FAILED", "Fail")]
    public void A_played_round_leaves_its_start_its_length_and_its_end_in_the_events_file_in_order(bool won, string levelStatus, string endStatus)
    {
        var folder = Directory.CreateTempSubdirectory("round-analytics").FullName;
        var path = Path.Combine(folder, EventLogFile.FileName);
        try
        {
            // The swap has to happen before the round begins, or the Start event would miss this
            // file. The lambda takes EngineContext.Current because driver is not assigned yet at
            // that point.
            using (var driver = new RoundDriver(level: 3, beforeStart: _ => UseEventsFile(EngineContext.Current, path)))
            {
                var round = driver.Round;
                if (won)
                {
                    round.OnGameCompleted();
                }
                else
                {
                    // A full board: no tray shape fits anywhere.
                    foreach (var square in round.blockGrid) square.isFilled = true;
                    driver.Tray.CheckOnBoardShapeStatus();
                    driver.Tray.CheckOnBoardShapeStatus();
                }
                driver.Host.StepSeconds(0.5f);
                Assert.Equal(won, driver.Outcome);
            }

            // The round may log other events too, so the list keeps just progression events and
            // LEVEL_LENGTH.
            var round3 = File.ReadAllLines(path).Select(Parse)
                .Where(e => e.Kind == "progression" || e.Name == "LEVEL_LENGTH").ToList();
            Assert.Equal(new (string, string, string?)[] { ("progression", "Level_3", "Start"), ("design", "LEVEL_LENGTH", levelStatus), ("progression", "Level_3", endStatus) },
                round3.Select(e => (e.Kind, e.Name, e.Status)));
            var length = round3[1].Fields;
            Assert.Equal("3", length.GetProperty("LEVEL").ToString());
            Assert.Equal("Easy", length.GetProperty("LEVEL_MODE").GetString());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Both SDKs write through their own EventLogFile to the same path, so their lines share one
    /// order.
    /// </summary>
    private static void UseEventsFile(EngineContext context, string path) =>
        AnalyticsServices.Use(context, new LocalAnalyticsSdk(context, new EventLogFile(path, context.Log)),
            new LocalAttributionSdk(new EventLogFile(path, context.Log)));

    private static (string Kind, string Name, string? Status, JsonElement Fields) Parse(string line)
    {
        var root = JsonDocument.Parse(line).RootElement;
        // Clone detaches the element from its JsonDocument. A line without fields gives a default
        // element, whose ValueKind is Undefined, so its status becomes null below.
        var fields = root.TryGetProperty("fields", out var f) ? f.Clone() : default;
        var status = fields.ValueKind != JsonValueKind.Object ? null
            : fields.TryGetProperty("status", out var s) ? s.GetString()
            : fields.TryGetProperty("LEVEL_STATUS", out var l) ? l.GetString() : null;
        return (root.GetProperty("kind").GetString()!, root.GetProperty("name").GetString()!, status, fields);
    }
}
