/// <summary>
/// Theme changes: the theme manager and the customisation screen raise an element's id with its
/// new sprite or text, and each themed element listens to its own id. Unknown ids are ignored.
/// </summary>
public static class EventDispatcher
{
    private static ListenerTable<ThemeReferenceId> Table => ListenerTable<ThemeReferenceId>.Of(EngineContext.Current);

    public static bool HasListeners(ThemeReferenceId id) => Table.Has(id);

    public static void AddListener(ThemeReferenceId id, Action<object?> listener) => Table.Add(id, listener);

    /// <summary>Removes the id's whole entry, whoever added its listeners.</summary>
    public static void RemoveListener(ThemeReferenceId id) => Table.RemoveEntry(id);

    /// <summary>Removes one listener (its last occurrence), leaving the other elements on the same id listening.</summary>
    public static void RemoveListener(ThemeReferenceId id, Action<object?> listener)
    {
        if (Table.TryRemoveOne(id, listener, out var nowEmpty) && nowEmpty) Table.RemoveEntry(id);
    }

    public static void Raise(ThemeReferenceId id, object? argument = null) => Table.TryRaise(id, argument);
}
