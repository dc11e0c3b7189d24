
/*
 * Exercises the two static event tables, GameEventBus keyed by GameEventId and EventDispatcher
 * keyed by ThemeReferenceId, for call order, removal, warnings and separation between games. Both
 * work on the game that is current, so the GameTestHost built for each test gives it empty tables.
 * The listeners A and B write their name and argument to a shared list, which the tests compare
 * with the expected calls.
 */
namespace BlockPuzzle.Game.Tests.Support;

public class EventBusTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A null argument formats as nothing, so a raise without a value is recorded as "A:".
    /// </summary>
    private void A(object? argument) => calls.Add($"A:{argument}");
    private void B(object? argument) => calls.Add($"B:{argument}");

    [Fact]
    public void Listeners_run_in_the_order_added_and_a_twice_added_one_twice_until_removed_once()
    {
        GameEventBus.AddListener(GameEventId.CoinChange, A);
        GameEventBus.AddListener(GameEventId.CoinChange, B);
        GameEventBus.AddListener(GameEventId.CoinChange, A);
        GameEventBus.Raise(GameEventId.CoinChange, "5");
        // The list is A, B, A here. The next delivery gives A then B, so the removal took the
        // later A and left the earlier one in its place.
        GameEventBus.RemoveListener(GameEventId.CoinChange, A);
        // No frame is stepped before the check, so Post must have reached its listeners by the
        // time it returns.
        GameEventBus.Post(GameEventId.CoinChange, null);
        Assert.Equal(["A:5", "B:5", "A:5", "A:", "B:"], calls);
    }

    [Fact]
    public void A_listener_that_removes_itself_or_all_listeners_during_a_raise_does_not_stop_that_raise()
    {
        // Declared as null first so that the lambda can name itself when it unsubscribes.
        Action<object?>? once = null;
        once = _ => { calls.Add("once"); GameEventBus.RemoveListener(GameEventId.HideHand, once!); };
        GameEventBus.AddListener(GameEventId.HideHand, once);
        // This clears the table before B has had its turn, yet B must still run: a raise goes
        // through the listeners it had when it began.
        GameEventBus.AddListener(GameEventId.HideHand, _ => { calls.Add("clear"); GameEventBus.RemoveAllListeners(GameEventId.HideHand); });
        GameEventBus.AddListener(GameEventId.HideHand, B);
        GameEventBus.Raise(GameEventId.HideHand);
        Assert.Equal(["once", "clear", "B:"], calls);
        Assert.False(GameEventBus.HasListeners(GameEventId.HideHand));
    }

    [Fact]
    public void Ids_without_an_entry_warn_on_raise_and_remove_all_but_not_on_remove_one()
    {
        GameEventBus.AddListener(GameEventId.ChangeLevel, A);
        // Taking away the last listener drops the entry, so ChangeLevel then counts as unknown,
        // just like an id that was never added.
        GameEventBus.RemoveListener(GameEventId.ChangeLevel, A);
        GameEventBus.RemoveListener(GameEventId.AddDiamondFx, A);
        Assert.Equal(0, host.Context.Log.WarningCount);
        GameEventBus.Raise(GameEventId.ChangeLevel);
        GameEventBus.RemoveAllListeners(GameEventId.NativeAds);
        // A value with no enum name is reported by its number.
        GameEventBus.Raise((GameEventId)99);
        Assert.True(host.LogRecorder.Contains("The id: ChangeLevel does not exist"));
        Assert.True(host.LogRecorder.Contains("The id: NativeAds does not exist"));
        Assert.True(host.LogRecorder.Contains("The id: 99 does not exist"));
        Assert.Empty(calls);

        // Said once a run: the round posts its tutorial events at every press whether anyone listens or not.
        var warnings = host.Context.Log.WarningCount;
        // ChangeLevel has already warned above, so neither these posts nor the removal may add to
        // the count. The different id posted afterwards still gets its own first warning.
        for (var i = 0; i < 55; i++) GameEventBus.Post(GameEventId.ChangeLevel);
        GameEventBus.RemoveAllListeners(GameEventId.ChangeLevel);
        Assert.Equal(warnings, host.Context.Log.WarningCount);
        GameEventBus.Post(GameEventId.OnPoiterEventInGamePlay);
        Assert.Equal(warnings + 1, host.Context.Log.WarningCount);
    }

    [Fact]
    public void Two_running_games_keep_their_own_tables()
    {
        GameEventBus.AddListener(GameEventId.OnSpawnShape, A);
        EventDispatcher.AddListener(ThemeReferenceId.BG, A);
        // Building a second host makes it the current game, so the next two raises go to its empty
        // tables. Making the first one current again brings its listeners back.
        using var other = new GameTestHost();
        GameEventBus.Raise(GameEventId.OnSpawnShape);
        EventDispatcher.Raise(ThemeReferenceId.BG, "sky");
        Assert.Empty(calls);
        host.Context.MakeCurrent();
        GameEventBus.Raise(GameEventId.OnSpawnShape);
        Assert.Equal(["A:"], calls);
    }

    [Fact]
    public void The_theme_dispatcher_is_silent_for_unknown_ids_and_can_drop_one_element_or_a_whole_id()
    {
        EventDispatcher.Raise(ThemeReferenceId.T5, "x");
        EventDispatcher.AddListener(ThemeReferenceId.T5, A);
        EventDispatcher.AddListener(ThemeReferenceId.T5, B);
        EventDispatcher.RemoveListener(ThemeReferenceId.T5, A);
        EventDispatcher.Raise(ThemeReferenceId.T5, "y");
        // Without a listener argument the whole id goes, so "z" reaches nobody, while "y" still
        // reached B after A alone was removed.
        EventDispatcher.RemoveListener(ThemeReferenceId.T5);
        EventDispatcher.Raise(ThemeReferenceId.T5, "z");
        Assert.Equal(["B:y"], calls);
        Assert.Equal(0, host.Context.Log.WarningCount);
    }
}
