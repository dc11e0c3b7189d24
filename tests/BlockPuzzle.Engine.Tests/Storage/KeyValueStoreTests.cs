/*
 * Checks that a key-value store behaves alike whether it is kept in memory or in a file. Each test
 * takes a backend name, builds a StoreUnderTest and writes through its Store. Those that read back
 * after Reopen see what was saved: the file backend loads a new store from the same folder, while
 * the memory backend hands back the same object. The store logs to a recording sink, which two of
 * the tests read to tell silent access from access that warns.
 */
using BlockPuzzle.Engine.Storage;

namespace BlockPuzzle.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    private const string Key = "VALUE";

    /// <summary>
    /// Each row pairs a setter and a getter with a value that differs from the default its getter
    /// passes, so a lost value can't pass for a stored one. The null string must come back as null
    /// and not as "default", which means that a key holding null still counts as present.
    /// </summary>
    private static readonly (string Kind, Action<IKeyValueStore, object?> Set, Func<IKeyValueStore, object?> Get, object? Value)[] Cases =
    [
        ("int", (s, v) => s.SetInt(Key, (int)v!), s => s.GetInt(Key, -1), int.MinValue),
        ("int", (s, v) => s.SetInt(Key, (int)v!), s => s.GetInt(Key, -1), 0),
        ("long", (s, v) => s.SetLong(Key, (long)v!), s => s.GetLong(Key, -1), long.MaxValue),
        ("bool", (s, v) => s.SetBool(Key, (bool)v!), s => s.GetBool(Key, true), false),
        ("bool", (s, v) => s.SetBool(Key, (bool)v!), s => s.GetBool(Key, false), true),
        ("float", (s, v) => s.SetFloat(Key, (float)v!), s => s.GetFloat(Key, -1f), 0.1f),
        ("float", (s, v) => s.SetFloat(Key, (float)v!), s => s.GetFloat(Key, -1f), float.Epsilon),
        ("float", (s, v) => s.SetFloat(Key, (float)v!), s => s.GetFloat(Key, -1f), float.NaN),
        ("float", (s, v) => s.SetFloat(Key, (float)v!), s => s.GetFloat(Key, -1f), float.NegativeInfinity),
        ("string", (s, v) => s.SetString(Key, (string?)v), s => s.GetString(Key, "default"), ""),
        ("string", (s, v) => s.SetString(Key, (string?)v), s => s.GetString(Key, "default"), null),
        ("string", (s, v) => s.SetString(Key, (string?)v), s => s.GetString(Key, "default"), "名前 \"q\" \\ <x a='1'>&amp;</x>\n\u0001"),
    ];

    /// <summary>
    /// Crosses the 2 backends with the 12 rows of Cases, giving 24 runs. A run gets the index of
    /// its row, because the row itself holds delegates, which xUnit can't serialise as theory data.
    /// </summary>
    public static TheoryData<string, int> KindCases()
    {
        var data = new TheoryData<string, int>();
        foreach (var backend in StoreUnderTest.Backends)
            for (var i = 0; i < Cases.Length; i++) data.Add(backend, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindCases))]
    public void Every_kind_reads_back_equal_in_the_next_run(string backend, int caseIndex)
    {
        var (_, set, get, value) = Cases[caseIndex];
        using var subject = new StoreUnderTest(backend);

        set(subject.Store, value);
        var reopened = subject.Reopen();

        Assert.True(reopened.HasKey(Key));
        // Both sides are boxed, so the kind must match as well as the number, and NaN equals NaN
        // here, which it would not under the == operator.
        Assert.Equal(value, get(reopened));
        Assert.Empty(subject.Sink.Lines);
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Backends), MemberType = typeof(StoreUnderTest))]
    public void Absent_keys_give_the_callers_default(string backend)
    {
        using var subject = new StoreUnderTest(backend);
        var store = subject.Store;

        // A getter called without a default falls back to the default of its type; the next line
        // passes its own defaults and must get exactly those back.
        Assert.Equal((0, false, null, 0f, 0L), (store.GetInt("A"), store.GetBool("A"), store.GetString("A"), store.GetFloat("A"), store.GetLong("A")));
        Assert.Equal((7, true, "d", 1.5f, 9L), (store.GetInt("A", 7), store.GetBool("A", true), store.GetString("A", "d"), store.GetFloat("A", 1.5f), store.GetLong("A", 9L)));
        Assert.False(store.HasKey("A"));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Backends), MemberType = typeof(StoreUnderTest))]
    public void Keys_are_case_sensitive(string backend)
    {
        using var subject = new StoreUnderTest(backend);
        subject.Store.SetInt("COIN", 1);
        subject.Store.SetInt("coin", 2);
        // This third casing matches neither stored key, so the delete must leave both in place.
        subject.Store.DeleteKey("Coin");

        var reopened = subject.Reopen();

        Assert.Equal((1, 2), (reopened.GetInt("COIN"), reopened.GetInt("coin")));
        Assert.False(reopened.HasKey("Coin"));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Backends), MemberType = typeof(StoreUnderTest))]
    public void Reading_another_kind_gives_the_default_logs_and_keeps_the_value(string backend)
    {
        using var subject = new StoreUnderTest(backend);
        subject.Store.SetInt("COIN", 250);
        var reopened = subject.Reopen();

        Assert.Equal("none", reopened.GetString("COIN", "none"));
        Assert.True(reopened.GetBool("COIN", true));
        // 250 would fit in a long, yet the default comes back: kinds are not converted, not even
        // where nothing would be lost.
        Assert.Equal(-1L, reopened.GetLong("COIN", -1L));
        Assert.Equal(2f, reopened.GetFloat("COIN", 2f));
        Assert.Equal(250, reopened.GetInt("COIN"));
        // The four mismatched reads give one warning each, naming the key in quotes. The matching
        // GetInt adds none.
        Assert.Equal(4, subject.Sink.At(LogLevel.Warning).Count(line => line.Contains("'COIN'")));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Backends), MemberType = typeof(StoreUnderTest))]
    public void Deleted_keys_stay_deleted(string backend)
    {
        using var subject = new StoreUnderTest(backend);
        subject.Store.SetInt("A", 1);
        subject.Store.SetString("B", "b");
        subject.Store.SetBool("C", true);
        subject.Store.DeleteKey("A");
        // Deleting a key that was never set must pass without throwing.
        subject.Store.DeleteKey("never set");

        var reopened = subject.Reopen();
        Assert.Equal((false, "b"), (reopened.HasKey("A"), reopened.GetString("B")));

        // Runs on the reopened store, so it has to clear entries that came from storage. Reopen
        // then saves the emptied state before B and C are looked up.
        reopened.DeleteAll();
        reopened = subject.Reopen();
        Assert.False(reopened.HasKey("B") || reopened.HasKey("C"));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Backends), MemberType = typeof(StoreUnderTest))]
    public void Changes_are_unsaved_until_saved_and_setting_the_held_value_is_no_change(string backend)
    {
        using var subject = new StoreUnderTest(backend);
        var store = subject.Store;
        store.SetInt("A", 1);
        Assert.True(store.HasUnsavedChanges);

        Assert.True(store.Save());
        store.SetInt("A", 1);
        store.DeleteKey("absent");
        Assert.False(store.HasUnsavedChanges);

        // The number is still 1 but the kind goes from int to long, and that alone counts as a
        // change.
        store.SetLong("A", 1);
        Assert.True(store.HasUnsavedChanges);
    }
}
