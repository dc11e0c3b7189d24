/*
 * Swaps the round's event sink for a recorder, plays one drop, ends the round and reads the
 * LEVEL_LENGTH event back, whose first field must count from the first touch rather than from the
 * scene's start.
 */
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

public class LevelLengthTests
{
    [Fact]
    public void The_level_end_report_leads_with_the_seconds_since_the_rounds_first_touch()
    {
        using var driver = new RoundDriver();
        var round = driver.Round;
        var events = new Recorded();
        round.events = events;

        // Two untouched seconds separate the scene's start from the first touch, so a length
        // counted from the start would come out about 2 too large.
        driver.Host.StepSeconds(2f);
        driver.DropOn(0, driver.FirstFit(0)!);
        Assert.True(SessionCounters.roundTouched);
        var touchedAt = SessionCounters.roundStartTime;
        Assert.InRange(touchedAt, 2, 3);
        driver.Host.StepSeconds(3f);
        round.OnGameCompleted();

        var fields = events.Designs.Single(d => d.name == "LEVEL_LENGTH").fields;
        Assert.Equal("LEVEL_LENGTH", fields[0].Key);
        // The clock is rounded to whole seconds before the subtraction, because touchedAt is a
        // whole number too.
        Assert.Equal((int)Math.Round(driver.Host.Context.Time.time) - touchedAt, fields[0].Value);
        Assert.Equal(new[] { "LEVEL_LENGTH", "LEVEL", "LEVEL_MODE", "LEVEL_STATUS", "DIAMOND_TOTAL", "ROTATE_COUNT", "RANDOM_COUNT", "BLOCK_COUNT" },
            fields.Select(f => f.Key));
    }

    private sealed class Recorded : IGameEvents
    {
        public List<(string name, IReadOnlyList<KeyValuePair<string, object>> fields)> Designs { get; } = new();
        public void Progression(string status, string name) { }
        public void Design(string name, IReadOnlyList<KeyValuePair<string, object>>? fields = null) => Designs.Add((name, fields ?? []));
        public void Attribution(string name) { }
    }
}
