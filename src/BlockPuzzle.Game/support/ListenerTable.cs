/// <summary>
/// One event table of a running game: from id to the listeners combined in the order they were
/// added. Adding and removing replace the stored combination, so a raise already under way calls
/// the listeners it started with, whatever they add or remove meanwhile.
/// </summary>
internal sealed class ListenerTable<TId> where TId : struct, Enum
{
    private readonly Dictionary<TId, Action<object?>?> listeners = new();
    private readonly HashSet<TId> reportedAbsent = new();

    /// <summary>The table of the context, made empty on first use and kept for the whole run.</summary>
    public static ListenerTable<TId> Of(EngineContext context)
    {
        var table = context.Instances.Get<ListenerTable<TId>>();
        if (table is null)
        {
            table = new ListenerTable<TId>();
            context.Instances.Set(table);
        }
        return table;
    }

    public bool Has(TId id) => listeners.ContainsKey(id);

    public void Add(TId id, Action<object?> listener) =>
        listeners[id] = listeners.TryGetValue(id, out var held) ? held + listener : listener;

    /// <summary>Takes out the last occurrence of the listener; false when the id has no entry.</summary>
    public bool TryRemoveOne(TId id, Action<object?> listener, out bool nowEmpty)
    {
        nowEmpty = false;
        if (!listeners.TryGetValue(id, out var held)) return false;
        var rest = held - listener;
        listeners[id] = rest;
        nowEmpty = rest is null;
        return true;
    }

    public bool RemoveEntry(TId id) => listeners.Remove(id);

    /// <summary>True the first time in the run that the id is found without an entry.</summary>
    public bool FirstAbsence(TId id) => reportedAbsent.Add(id);

    /// <summary>False when the id has no entry; an entry without listeners calls nothing.</summary>
    public bool TryRaise(TId id, object? argument)
    {
        if (!listeners.TryGetValue(id, out var held)) return false;
        held?.Invoke(argument);
        return true;
    }
}
