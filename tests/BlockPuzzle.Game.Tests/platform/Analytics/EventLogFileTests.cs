using System.Text.Json;
using BlockPuzzle.Game.Platform.Analytics;

namespace BlockPuzzle.Game.Tests.platform.Analytics;

public class EventLogFileTests
{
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
        var written = root.TryGetProperty("value", out var value) ? value : root.GetProperty("fields").EnumerateObject().First().Value;
        Assert.True(written.GetRawText() == expected, situation);
    }
}
