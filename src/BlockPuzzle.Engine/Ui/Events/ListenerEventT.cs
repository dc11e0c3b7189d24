namespace BlockPuzzle.Engine;

/// <summary>An event with one argument; listeners grouped as in <see cref="ListenerEvent"/>.</summary>
public class ListenerEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action<T> call) => listeners.Add(call);

    internal void RemoveListener(Action<T> call) => listeners.Remove(call);

    /// <summary>Removes the run-time listeners; the layout's stay.</summary>
    internal void RemoveAllListeners() => listeners.RemoveAll();

    internal void AddLayoutListener(Action<T> call) => listeners.AddLayout(call);

    internal void RemoveLayoutListeners() => listeners.RemoveLayout();

    internal int GetPersistentEventCount() => listeners.LayoutCount;

    internal int RuntimeListenerCount => listeners.RuntimeCount;

    internal void Invoke(T value)
    {
        var calls = listeners.Snapshot();
        for (var i = 0; i < calls.Length; i++)
        {
            try { calls[i](value); }
            catch (Exception e) { ListenerEvent.LogListenerFault(e); }
        }
    }
}
