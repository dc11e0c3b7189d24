/*
 * Checks the seeded random source and the hand-driven clock. The random tests draw many values
 * from fixed seeds, so a failure repeats in the same way on each run. The clock test moves the
 * time by a known step and compares UTC with local time.
 */
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Platform;

public class RandomAndClockTests
{
    [Fact]
    public void One_seed_gives_one_sequence()
    {
        // Alternates whole-number and fraction draws, so the sequence must repeat when both kinds
        // are mixed.
        static IEnumerable<float> Draws(IRandomSource random) =>
            Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? random.Range(0, 10_000_000) : random.Value);

        Assert.Equal(Draws(new SeededRandom(42)), Draws(new SeededRandom(42)));
        Assert.NotEqual(Draws(new SeededRandom(42)), Draws(new SeededRandom(43)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void Whole_ranges_include_the_lower_bound_and_exclude_the_upper(int min, int max)
    {
        var random = new SeededRandom(1);
        // 500 draws from at most four values make it practically certain that each one appears, so
        // comparing sets checks both bounds at once.
        var seen = Enumerable.Range(0, 500).Select(_ => random.Range(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// When max is not above min there is nothing to choose from: 5 to 2 gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_whole_range_gives_its_lower_bound(int min, int max)
    {
        Assert.Equal(min, new SeededRandom(1).Range(min, max));
    }

    /// <summary>
    /// The bounds may come reversed, as in 3 to -3, or be equal. The last pair comes close to the
    /// largest float, where careless arithmetic could leave the range.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(3f, -3f)]
    [InlineData(2f, 2f)]
    [InlineData(1e30f, 3e38f)]
    public void Float_ranges_stay_within_both_bounds_in_either_order(float a, float b)
    {
        var random = new SeededRandom(7);
        var (low, high) = (Math.Min(a, b), Math.Max(a, b));

        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Range(a, b)), value => Assert.InRange(value, low, high));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Value), value => Assert.InRange(value, 0f, 1f));
    }

    [Fact]
    public void A_manual_clock_moves_only_when_told_and_shows_local_time_in_its_zone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");
        var clock = new ManualClock(new DateTime(2025, 12, 31, 23, 30, 0, DateTimeKind.Utc), zone);

        clock.Advance(TimeSpan.FromMinutes(45));

        // 23:30 plus 45 minutes passes midnight and the new year, and the zone's two hours turn
        // 00:15 into 02:15.
        Assert.Equal(new DateTime(2026, 1, 1, 0, 15, 0), clock.UtcNow);
        // Comparing DateTime values ignores Kind, so it needs a check of its own.
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        Assert.Equal(new DateTime(2026, 1, 1, 2, 15, 0), clock.Now);
    }
}
