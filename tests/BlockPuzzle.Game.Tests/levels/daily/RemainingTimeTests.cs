/*
 * Checks the label that counts down to the start of the next month in UTC. Two times are at work:
 * the manual clock gives the moment the countdown is worked out from, while stepping the host
 * passes the game time that triggers a rewrite. A test that expects a new text must therefore move
 * both. The units come from the theme when the component starts.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Tests.Ui.Theme;
using Theme;

namespace BlockPuzzle.Game.Tests.Levels.Daily;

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
        using var run = ThemeRun.New();
        // The local zone is seven hours ahead of UTC, so a countdown to local midnight would give
        // other numbers.
        run.Context.Clock = new ManualClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture),
            TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), "UTC+7", "UTC+7"));
        run.UseTable(SystemLanguage.English, Unit(ThemeReferenceId.T104, "d"), Unit(ThemeReferenceId.T105, "h"), Unit(ThemeReferenceId.T106, "m"));
        var label = run.Add<Text>("Left");
        label.gameObject.AddComponent<RemainingTime>().RemainDateTimeText = label;
        run.Host.Step();
        // Seconds are dropped, not rounded: from 28 December 20:54:59 there are 3 days, 3 hours, 5
        // minutes and 1 second left, shown as 3d:3h:5m.
        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void The_units_are_taken_from_the_theme_once_at_the_start()
    {
        using var run = ThemeRun.New();
        var clock = new ManualClock(new DateTime(2024, 3, 30, 10, 0, 0, DateTimeKind.Utc));
        run.Context.Clock = clock;
        run.UseTable(SystemLanguage.English, Unit(ThemeReferenceId.T104, " days"), Unit(ThemeReferenceId.T106, "min"));
        var label = run.Add<Text>("Left");
        label.gameObject.AddComponent<RemainingTime>().RemainDateTimeText = label;
        run.Host.Step();
        // No hour unit in the theme: only the colon stands after the hours.
        Assert.Equal("1 days:14:0min", label.text);

        // The day unit is changed after the start; the next text must still say " days".
        run.Controller.dataTheme[0].themes[0] = Unit(ThemeReferenceId.T104, "T");
        clock.Advance(TimeSpan.FromMinutes(1));
        // Just over a minute of game time, enough for one rewrite. The clock now stands at 10:01,
        // leaving 1 day, 13 hours and 59 minutes.
        run.Host.StepSeconds(61f);
        Assert.Equal("1 days:13:59min", label.text);
    }

    private static ThemeDataModel Unit(ThemeReferenceId id, string text) =>
        ThemeRun.Model(id, ThemeRun.Text(ThemeType.THIRTYFOUR, text));

    [Fact]
    public void The_label_is_rewritten_once_a_minute_of_game_time_and_follows_into_the_next_month()
    {
        using var host = new GameTestHost();
        var clock = new ManualClock(new DateTime(2024, 3, 31, 23, 59, 0, DateTimeKind.Utc));
        host.Context.Clock = clock;
        host.Context.MakeCurrent();
        var label = new GameObject(host.Context, "Left", ui: true).AddComponent<Text>();
        // No theme table is set up here, so the numbers stand without units.
        label.gameObject.AddComponent<RemainingTime>().RemainDateTimeText = label;
        host.Step();
        Assert.Equal("0:0:1", label.text);

        // The clock is now at 00:01 on 1 April, and the countdown runs to 1 May: 29 days, 23 hours
        // and 59 minutes.
        clock.Advance(TimeSpan.FromMinutes(2));
        // After 30 seconds the old text still stands, though the clock has moved on; 31 more pass
        // the minute.
        host.StepSeconds(30f);
        Assert.Equal("0:0:1", label.text);
        host.StepSeconds(31f);
        Assert.Equal("29:23:59", label.text);
    }
}
