/*
 * Pins down the small helpers of the game: capitals and cuts in texts, number parsing, list
 * shuffling, 16-bit grid indices, callback waits, dates and the pacing check. Helpers that need
 * chance or the time get them from the current game, so those tests replace the context's Random
 * or Clock first. The culture tests change the thread's culture and restore it in a finally block,
 * so that later tests do not inherit it.
 */
using System.Globalization;
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Game.Tests.Support;

public class SupportUtilityTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A word starts at a letter that does not follow a letter, a digit or an underscore. An
    /// apostrophe or a hyphen therefore starts a new one, giving "It'S", while the n of "2nd" stays
    /// small.
    /// </summary>
    [Theory]
    [InlineData("hello world", "Hello World")]
    [InlineData("o'neil", "O'Neil")]
    [InlineData("x2y", "X2y")]
    [InlineData("a_b", "A_b")]
    [InlineData("ocean-blue", "Ocean-Blue")]
    [InlineData("sky 2nd", "Sky 2nd")]
    [InlineData("it's", "It'S")]
    [InlineData("", "")]
    public void Words_are_capitalised_where_a_word_starts(string text, string expected) =>
        Assert.Equal(expected, StringUtils.CapitalizeWords(text));

    // The same words come out on every machine: a Turkish or Azeri culture does not turn "i" into a dotted capital.
    [Theory]
    [InlineData("tr-TR")]
    [InlineData("az-Latn-AZ")]
    [InlineData("en-US")]
    [InlineData("")]
    public void Capitals_do_not_depend_on_the_machine_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // The empty name stands for the invariant culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal("Istanbul Ice Island", StringUtils.CapitalizeWords("istanbul ice island"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The folders end at the last slash and the name ends at its first dot, so "c.tar.gz" gives
    /// "c". A path that ends in a slash has no name left.
    /// </summary>
    [Theory]
    [InlineData("a/b/c.tar.gz", "c")]
    [InlineData("noext", "noext")]
    [InlineData("dir/", "")]
    public void A_file_name_loses_its_folders_and_extensions(string path, string expected) =>
        Assert.Equal(expected, StringUtils.FileNameWithoutExtension(path));

    [Fact]
    public void Texts_are_cut_before_their_first_mark()
    {
        Assert.Equal("", StringUtils.TextBeforeFirstDot(".hidden"));
        Assert.Equal("first", StringUtils.FirstWord("first second"));
        // A mark that is missing gives an empty text, not the whole one.
        Assert.Equal("", StringUtils.TextBefore("abc", 'x'));
        Assert.Equal("ab", StringUtils.TextBefore("abc", 'c'));
    }

    /// <summary>
    /// Spaces around the number and a minus sign are accepted. 2147483648 is one above the largest
    /// int, so it falls back to 7 instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(" -42 ", -42)]
    [InlineData("12a", 7)]
    [InlineData("2147483648", 7)]
    [InlineData("", 7)]
    [InlineData(null, 7)]
    public void Whole_numbers_parse_or_give_the_fallback(string? text, int expected) =>
        Assert.Equal(expected, RandomUtils.ParseInt(text, 7));

    [Fact]
    public void Lists_are_shuffled_sampled_and_popped_without_losing_elements()
    {
        // The seed makes each run shuffle alike. The checks sort before they compare, so they
        // prove that nothing is lost or doubled whatever the order.
        host.Context.Random = new SeededRandom(3);
        var list = Enumerable.Range(0, 20).ToList();
        RandomUtils.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        var taken = RandomUtils.TakeRandom(list, 20)!;
        Assert.Equal(Enumerable.Range(0, 20), taken.Order());
        Assert.Empty(RandomUtils.TakeRandom(list, 0)!);
        // Asking for 21 of 20 gives null, not a shorter list. Sampling leaves the source at 20
        // elements, while PopFirst below does remove one.
        Assert.Null(RandomUtils.TakeRandom(list, 21));
        Assert.Equal(20, list.Count);
        var first = list[0];
        Assert.Equal(first, RandomUtils.PopFirst(list));
        Assert.Equal(19, list.Count);
    }

    [Fact]
    public void Grid_indices_wrap_in_sixteen_bits_and_hash_as_keys()
    {
        // The coordinates keep 16 bits: 65537 is 65536 + 1 and becomes 1, and -65536 becomes 0. In
        // the same way 32767 + 1 turns into -32768 below.
        Assert.Equal(new GridIndex(1, 0), new GridIndex(65537, -65536));
        Assert.Equal(-32768, (new GridIndex(32767, 0) + new GridIndex(1, 0)).X);
        // Swapped coordinates share a hash, 196611 or 3 * 65536 + 3 for 1 and 2, so a lookup by
        // key relies on Equals to tell them apart.
        Assert.Equal(new GridIndex(1, 2).GetHashCode(), new GridIndex(2, 1).GetHashCode());
        Assert.NotEqual(new GridIndex(1, 2), new GridIndex(2, 1));
        Assert.Equal((0, 196611, -1), (GridIndex.Zero.GetHashCode(), new GridIndex(1, 2).GetHashCode(), new GridIndex(-1, 0).GetHashCode()));
        Assert.Equal(GridIndex.Zero, new GridIndex());
        Assert.Equal("Index = (-3, 7)", new GridIndex(-3, 7).ToString());
        Assert.False(GridIndex.Zero.Equals(null));
    }

    [Fact]
    public void A_callback_wait_ends_when_its_callback_fires_and_keeps_the_last_values()
    {
        Action<string?, int, bool>? complete = null;
        // The constructor hands over the callback at once; the test keeps it to fire it later,
        // twice.
        var wait = new CallbackWait<string?, int, bool>(c => complete = c);
        Assert.True(wait.keepWaiting);
        complete!("a", 1, true);
        complete("b", 2, false);
        Assert.False(wait.keepWaiting);
        Assert.Equal(("b", 2, false), (wait.First, wait.Second, wait.Third));
        // Here the callback fires inside the constructor, so the wait is over before it is first
        // asked. With a null starter nothing can fire, and the wait below goes on.
        Assert.False(new CallbackWaiter<int, int, int>(c => c(1, 2, 3)).keepWaiting);
        Assert.True(new CallbackWait<int, int, int>(null).keepWaiting);
    }

    [Fact]
    public void Dates_follow_the_clock_and_its_time_zone()
    {
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("plus nine", TimeSpan.FromHours(9), "plus nine", "plus nine");
        // 20:00 UTC on 10 February is 05:00 on the 11th in this zone. Its month begins at 15:00
        // UTC on 31 January, so a result computed in UTC would be nine hours off.
        host.Context.Clock = new ManualClock(new DateTime(2024, 2, 10, 20, 0, 0, DateTimeKind.Utc), tokyo);
        Assert.Equal(new DateTimeOffset(2024, 2, 1, 0, 0, 0, TimeSpan.FromHours(9)).ToUnixTimeMilliseconds(), DateUtils.CurrentMonthStartMillis());
        // 2024 is a leap year, hence the 29th. The value is the start of that last day, not its
        // end.
        Assert.Equal(new DateTimeOffset(2024, 2, 29, 0, 0, 0, TimeSpan.FromHours(9)).ToUnixTimeMilliseconds(), DateUtils.CurrentMonthLastDayMillis());
        Assert.Equal(new DateTimeOffset(2024, 3, 5, 0, 0, 0, TimeSpan.FromHours(9)).ToUnixTimeSeconds(), DateUtils.DayStartSeconds(new DateTime(2024, 3, 5, 17, 3, 0)));
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), DateUtils.FromUnixMillis(0));
        Assert.Equal("February", DateUtils.MonthName(new DateTime(2024, 2, 1)));
    }

    // Cultures that order the date differently, write other calendars' years or other digits.
    [Theory]
    [InlineData("en-US")]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    [InlineData("")]
    public void A_stored_date_is_written_alike_everywhere_and_the_old_culture_form_reads_under_its_culture(string culture)
    {
        // Late on the last day of the year, so a shift by a few hours would change the day, the
        // month and the year. It has whole seconds because the culture's own form writes no
        // fractions.
        var moment = new DateTime(2024, 12, 31, 23, 5, 9, DateTimeKind.Utc);
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal("2024-12-31T23:05:09.0000000Z", StoredDate.Format(moment));
            // The second text carries no time zone, and it must still be read back as UTC.
            foreach (var text in new[] { StoredDate.Format(moment), moment.ToString(CultureInfo.CurrentCulture) })
            {
                Assert.True(StoredDate.TryParse(text, out var utc), text);
                Assert.Equal(moment, utc);
                // DateTime equality ignores the kind, so it needs its own check.
                Assert.Equal(DateTimeKind.Utc, utc.Kind);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_pacing_value_of_zero_or_less_is_never_due()
    {
        Assert.Equal([2, 4, 6, 8, 10], Enumerable.Range(1, 10).Where(n => SessionCounters.IsDue(n, 2)));
        Assert.False(SessionCounters.IsDue(3, 0));
        // 3 % -3 is 0, so a bare remainder test would call this due, and with an interval of 0 it
        // would throw.
        Assert.False(SessionCounters.IsDue(3, -3));
    }
}
