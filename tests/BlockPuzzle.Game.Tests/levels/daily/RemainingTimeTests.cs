using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Game.Tests.levels.daily;

public class RemainingTimeTests
{
    // now (UTC), the label.
    [Theory]
    [InlineData("2024-03-01 00:00:01", "30d:23h:59m")]
    [InlineData("2024-03-31 23:59:30", "0d:0h:0m")]
    [InlineData("2024-12-28 20:54:59", "3d:3h:5m")]
    [InlineData("2024-02-01 00:00:00", "29d:0h:0m")]
    [InlineData("2023-02-14 12:30:00", "14d:11h:30m")]
    public void The_label_counts_to_midnight_UTC_starting_the_next_month(string now, string expected)
    {
        using var host = new HeadlessHost();
        var clock = new ManualClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture),
            TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), "UTC+7", "UTC+7"));
        host.Context.Clock = clock;
        host.Context.MakeCurrent();
        var label = new GameObject(host.Context, "Left", ui: true).AddComponent<Text>();
        var remaining = label.gameObject.AddComponent<RemainingTime>();
        remaining.RemainDateTimeText = label;
        (remaining.dayLabel, remaining.hourLabel, remaining.minuteLabel) = ("d", "h", "m");
        host.Step();
        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void The_label_is_rewritten_once_a_minute_of_game_time_and_follows_into_the_next_month()
    {
        using var host = new HeadlessHost();
        var clock = new ManualClock(new DateTime(2024, 3, 31, 23, 59, 0, DateTimeKind.Utc));
        host.Context.Clock = clock;
        host.Context.MakeCurrent();
        var label = new GameObject(host.Context, "Left", ui: true).AddComponent<Text>();
        label.gameObject.AddComponent<RemainingTime>().RemainDateTimeText = label;
        host.Step();
        Assert.Equal("0:0:1", label.text);

        clock.Advance(TimeSpan.FromMinutes(2));
        host.StepSeconds(30f);
        Assert.Equal("0:0:1", label.text);
        host.StepSeconds(31f);
        Assert.Equal("29:23:59", label.text);
    }
}
