/// <summary>
/// The game's events: profile values changed, tutorial steps, login, network errors, level
/// buttons, shapes spawned. Listeners of scene objects remove themselves when destroyed; the
/// table lives as long as the running game and scene changes do not clear it.
/// </summary>
public static class GameEventBus
{
    private static ListenerTable<GameEventId> Table => ListenerTable<GameEventId>.Of(EngineContext.Current);

    public static bool HasListeners(GameEventId id) => Table.Has(id);

    /// <summary>Appends the listener to the id's listeners; the same one may be added twice and is then called twice.</summary>
    public static void AddListener(GameEventId id, Action<object?> listener) => Table.Add(id, listener);

    /// <summary>Removes the last occurrence of the listener (equal by target and method); the id's entry goes with its last listener.</summary>
    public static void RemoveListener(GameEventId id, Action<object?> listener)
    {
        if (Table.TryRemoveOne(id, listener, out var nowEmpty) && nowEmpty) RemoveAllListeners(id);
    }

    public static void RemoveAllListeners(GameEventId id)
    {
        if (!Table.RemoveEntry(id)) WarnAbsent(id);
    }

    /// <summary>Calls the id's listeners in the order they were added, each with the argument.</summary>
    public static void Raise(GameEventId id, object? argument = null)
    {
        if (!Table.TryRaise(id, argument)) WarnAbsent(id);
    }

    /// <summary>The play code's name for <see cref="Raise"/>.</summary>
    public static void Post(GameEventId id, object? argument = null) => Raise(id, argument);

    // The round posts its tutorial events at every press of its first rounds whether or not the
    // booster tutorial is listening at that step, so an id without listeners is said once a run,
    // not at every post.
    private static void WarnAbsent(GameEventId id)
    {
        if (Table.FirstAbsence(id)) EngineContext.Current.Log.Warning($"The id: {id} does not exist");
    }
}
