namespace BlockPuzzle.Engine;

/// <summary>
/// Listeners of an event in two lists: those added by the layout (a scene or template builder),
/// which only <see cref="ListenerEvent.RemoveLayoutListeners"/> removes, and those added at run time.
/// Invocation goes layout first, over a snapshot, so listeners may add or remove listeners.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> layout = new();
    private readonly List<TDelegate> runtime = new();
    private TDelegate[] snapshot = [];
    private bool snapshotStale;

    public int LayoutCount => layout.Count;
    public int RuntimeCount => runtime.Count;

    public void AddLayout(TDelegate listener) { layout.Add(listener); snapshotStale = true; }
    public void Add(TDelegate listener) { runtime.Add(listener); snapshotStale = true; }

    public void Remove(TDelegate listener)
    {
        if (runtime.Remove(listener) || layout.Remove(listener)) snapshotStale = true;
    }

    public void RemoveAll() { runtime.Clear(); snapshotStale = true; }
    public void RemoveLayout() { layout.Clear(); snapshotStale = true; }

    /// <summary>The listeners in call order; rebuilt only after a change.</summary>
    public TDelegate[] Snapshot()
    {
        if (!snapshotStale) return snapshot;
        snapshotStale = false;
        snapshot = new TDelegate[layout.Count + runtime.Count];
        layout.CopyTo(snapshot, 0);
        runtime.CopyTo(snapshot, layout.Count);
        return snapshot;
    }
}
