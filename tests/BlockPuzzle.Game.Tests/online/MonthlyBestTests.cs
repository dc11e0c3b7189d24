/*
 * Checks how ScoreMonth keeps one best score per calendar month. A record comes from Fresh, which
 * holds twelve zero entries stamped with the given year, or from With, which also plants one
 * entry; the tests then change it through UpdateMonthScore and read it back through the getters or
 * the scores list. Months are passed as 1 to 12, while the list and GetBestMonthIndex count from
 * 0. The last test pins the JSON text, on which stored records depend.
 */
using API.Model;
using BlockPuzzle.Engine.Json;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The player's best score of each month: the update rule, the best month and the stored form.</summary>
public class MonthlyBestTests
{
    /// <summary>
    /// Writes the entry directly, past the update rule, so a test can start from an older or a
    /// newer year. Month 3 lands in scores[2].
    /// </summary>
    private static ScoreMonth With(int month, int score, int year)
    {
        var record = ScoreMonth.Fresh(2024);
        record.scores[month - 1] = new ScoreModel { score = score, year = year };
        return record;
    }

    [Theory]
    [InlineData(500, 2024, 3, 2024, 400, 500, 2024)] // same year, lower: kept
    [InlineData(500, 2024, 3, 2024, 600, 600, 2024)] // same year, higher: taken
    [InlineData(900, 2023, 3, 2024, 100, 100, 2024)] // a newer year replaces even a higher score
    [InlineData(500, 2025, 3, 2024, 700, 700, 2025)] // an older year raises the score, the year stays
    [InlineData(500, 2025, 3, 2024, 300, 500, 2025)]
    [InlineData(500, 2024, 0, 2024, 999, 500, 2024)] // months outside 1 to 12 change nothing
    [InlineData(500, 2024, 13, 2024, 999, 500, 2024)]
    public void Updating_a_month_follows_the_year_rule(int held, int heldYear, int month, int year, int score, int expected, int expectedYear)
    {
        var record = With(3, held, heldYear);

        record.UpdateMonthScore(month, year, score);

        Assert.Equal(expected, record.scores[2].score);
        Assert.Equal(expectedYear, record.scores[2].year);
        Assert.Equal(12, record.scores.Count);
        // The other eleven entries must stay untouched; for months 0 and 13 this also shows that
        // nothing was clamped into January or December.
        Assert.All(record.scores.Where((_, i) => i != 2), s => Assert.Equal((0, 2024), (s.score, s.year)));
    }

    [Fact]
    public void A_month_of_an_earlier_year_counts_for_the_best_but_not_for_this_month()
    {
        var record = With(3, 900, 2023);
        var march2024 = new DateTime(2024, 3, 10, 0, 0, 0, DateTimeKind.Utc);

        // The year must match here: 900 from March 2023 counts as 0 in March 2024, while the best
        // score ignores the year.
        Assert.Equal(0, record.GetCurrentMonthScore(march2024));
        Assert.Equal(900, record.GetBestScore());
        Assert.Equal(2, record.GetBestMonthIndex());
    }

    [Fact]
    public void The_best_month_is_the_earliest_of_equal_highest_scores()
    {
        var record = ScoreMonth.Fresh(2024);
        Assert.Equal((0, 0, 0), (record.GetBestMonthIndex(), record.GetBestScore(), record.GetCurrentMonthScore(new DateTime(2024, 5, 1))));

        record.UpdateMonthScore(6, 2024, 800);
        // 2023 is older than the entry's 2024, so January rises to 800 and ties with June. January
        // wins by its place in the year, though it was written later.
        record.UpdateMonthScore(1, 2023, 800);
        record.UpdateMonthScore(4, 2024, 799);

        Assert.Equal(0, record.GetBestMonthIndex());
        Assert.Equal(800, record.GetBestScore());
    }

    [Theory]
    [InlineData(300, 2023, 300, 2024, 0)]
    [InlineData(301, 2024, 300, 2024, 1)]
    [InlineData(300, 2024, 301, 2024, -1)]
    public void Scores_are_ordered_by_the_score_alone(int a, int yearA, int b, int yearB, int expected) =>
        Assert.Equal(expected, new ScoreModel { score = a, year = yearA }.CompareTo(new ScoreModel { score = b, year = yearB }));

    [Fact]
    public void A_record_with_missing_months_is_filled_in_rather_than_failing()
    {
        // With a single entry, July (index 6) lies past the end of the list: reading gives 0, and
        // updating fills the list up to twelve without losing January's 50.
        var record = new ScoreMonth { scores = [new ScoreModel { score = 50, year = 2024 }] };

        Assert.Equal(0, record.GetCurrentMonthScore(new DateTime(2024, 7, 1)));
        record.UpdateMonthScore(7, 2024, 120);

        Assert.Equal(12, record.scores.Count);
        Assert.Equal(120, record.GetCurrentMonthScore(new DateTime(2024, 7, 1)));
        Assert.Equal(50, record.scores[0].score);
        Assert.Equal(0, new ScoreMonth().GetBestScore());
    }

    [Fact]
    public void The_stored_form_keeps_the_month_fields_and_the_twelve_entries_in_order()
    {
        var fresh = Json.ToJson(ScoreMonth.Fresh(2024));
        Assert.StartsWith("{\"jan\":0,\"feb\":0,\"mar\":0,\"apr\":0,\"may\":0,\"jun\":0,\"jul\":0,\"aug\":0,\"sep\":0,\"oct\":0,\"nov\":0,\"dec\":0,\"scores\":[{\"score\":0,\"year\":2024},", fresh);

        var record = With(11, 4200, 2024);
        (record.jan, record.dec) = (7, -3);
        var back = Json.FromJson<ScoreMonth>(Json.ToJson(record))!;

        Assert.Equal((7, -3), (back.jan, back.dec));
        Assert.Equal(record.scores.Select(s => (s.score, s.year)), back.scores.Select(s => (s.score, s.year)));
    }
}
