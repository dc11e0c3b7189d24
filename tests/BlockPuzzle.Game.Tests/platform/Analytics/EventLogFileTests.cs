/*
 * Checks the event log at three levels: the text of a single line, the files on disk and the list
 * kept in memory. Line turns a record into JSON, Append writes such lines and moves a full file
 * aside as the previous one, and KeepRecent trims a list from its front. The file tests work in a
 * data folder of their own and delete it even when an assertion fails.
 */
using System.Text.Json;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Platform.Analytics;
using BlockPuzzle.Game.Tests.Core;

namespace BlockPuzzle.Game.Tests.Platform.Analytics;

public class EventLogFileTests
{
    /// <summary>
    /// JSON has no number for NaN or infinity, so these are expected as quoted strings, while 12.5
    /// stays a bare number.
    /// </summary>
    public static TheoryData<string, AnalyticsRecord, string> Records => new()
    {
        // case, record, what the line holds for the value or field
        { "plain value", new AnalyticsRecord("design", "score", 12.5f), "12.5" },
        { "value not a number", new AnalyticsRecord("design", "score", float.NaN), "\"NaN\"" },
        { "infinite value", new AnalyticsRecord("design", "score", float.PositiveInfinity), "\"Infinity\"" },
        { "field not a number", new AnalyticsRecord("design", "length", Fields: [new("seconds", double.NaN)]), "\"NaN\"" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_event_is_one_line_of_valid_json_even_with_values_json_cannot_hold(string situation, AnalyticsRecord record, string expected)
    {
        var line = EventLogFile.Line("analytics", record);

        Assert.DoesNotContain('\n', line);
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        Assert.Equal(record.Name, root.GetProperty("name").GetString());
        // The last case has no value, only a field, so the check falls back to the first field.
        var written = root.TryGetProperty("value", out var value) ? value : root.GetProperty("fields").EnumerateObject().First().Value;
        // Raw text keeps the quotes, so the string "NaN" and a bare NaN are told apart. The case's
        // name serves as the failure message.
        Assert.True(written.GetRawText() == expected, situation);
    }

    [Fact]
    public void The_file_stays_under_its_cap_with_one_previous_file_kept_and_every_line_whole()
    {
        var folder = GameTestHost.NewDataFolder();
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, EventLogFile.FileName);
            const int cap = 2000;
            var record = new AnalyticsRecord("design", "LEVEL_END", 1f);
            // The line is plain ASCII, so its length in characters is its length in bytes; one
            // more is added for the line break.
            var lineBytes = EventLogFile.Line("analytics", record).Length + 1;
            // Each start of the game appends to what the runs before left.
            for (var run = 0; run < 5; run++)
            {
                // Five runs of 40 make 200 lines. Each holds at least a 24-character time and a
                // 9-character name, over 6600 bytes in all, so two files of 2000 bytes cannot keep
                // everything and older lines must go.
                var file = new EventLogFile(path, new EngineLog(), cap);
                for (var i = 0; i < 40; i++) file.Append("analytics", record);
            }

            var previous = Path.Combine(folder, EventLogFile.PreviousFileName);
            Assert.InRange(new FileInfo(path).Length, lineBytes, cap);
            // A file is moved aside only when the next line no longer fits. With lines of 100
            // bytes, for example, it would end between 1901 and 2000 bytes.
            Assert.InRange(new FileInfo(previous).Length, cap - lineBytes + 1, cap);
            Assert.Equal([EventLogFile.FileName, EventLogFile.PreviousFileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            // Parsing throws on a line cut in two, so getting through both files proves that the
            // change of file falls between lines.
            foreach (var line in File.ReadAllLines(path).Concat(File.ReadAllLines(previous)))
                using (JsonDocument.Parse(line)) { }
        }
        finally
        {
            GameTestHost.DeleteFolder(folder);
        }
    }

    [Fact]
    public void The_file_starts_with_json_and_every_line_carries_the_utc_time_it_was_raised()
    {
        var folder = GameTestHost.NewDataFolder();
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, EventLogFile.FileName);
            var clock = new ManualClock(new DateTime(2026, 12, 30, 14, 0, 0, 250, DateTimeKind.Utc));
            var file = new EventLogFile(path, new EngineLog(), clock: clock);
            file.Append("analytics", new AnalyticsRecord("design", "FIRST"));
            // 61.5 seconds after 14:00:00.250 is 14:01:01.750, so the seconds, the minute and the
            // milliseconds all have to change.
            clock.UtcNow = clock.UtcNow.AddSeconds(61.5);
            file.Append("attribution", new AnalyticsRecord("attribution", "SECOND"));

            var bytes = File.ReadAllBytes(path);
            // An opening brace as the very first byte also rules out a byte order mark.
            Assert.Equal((byte)'{', bytes[0]);
            var times = File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("time").GetString());
            Assert.Equal(["2026-12-30T14:00:00.250Z", "2026-12-30T14:01:01.750Z"], times);
        }
        finally
        {
            GameTestHost.DeleteFolder(folder);
        }
    }

    [Fact]
    public void The_in_memory_event_list_keeps_the_most_recent_events_only()
    {
        var events = new List<int>();
        for (var i = 0; i < EventLogFile.MaxKeptEvents * 3; i++) EventLogFile.KeepRecent(events, i);

        // Trimming may drop up to a quarter of the list at once, so the count can lie anywhere
        // between three quarters of the limit and the limit.
        Assert.InRange(events.Count, EventLogFile.MaxKeptEvents * 3 / 4, EventLogFile.MaxKeptEvents);
        Assert.Equal(EventLogFile.MaxKeptEvents * 3 - 1, events[^1]);
        // The numbers must run on without a gap, so only the oldest events were dropped and the
        // order was kept.
        Assert.Equal(Enumerable.Range(events[0], events.Count), events);
    }
}
