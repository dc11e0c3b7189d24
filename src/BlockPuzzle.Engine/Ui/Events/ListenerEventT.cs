namespace BlockPuzzle.Engine;

/// <summary>An event with one argument; listeners grouped as in <see cref="ListenerEvent"/>.</summary>
public class ListenerEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public void AddListener(Action<T> call) => listeners.Add(call);

    public void RemoveListener(Action<T> call) => listeners.Remove(call);

    /// <summary>Removes the run-time listeners; the layout's stay.</summary>
    public void RemoveAllListeners() => listeners.RemoveAll();

    public void AddLayoutListener(Action<T> call) => listeners.AddLayout(call);

    public void RemoveLayoutListeners() => listeners.RemoveLayout();

    public int GetPersistentEventCount() => listeners.LayoutCount;

    public int RuntimeListenerCount => listeners.RuntimeCount;

    public void Invoke(T value)
    {
        var calls = listeners.Snapshot();
        for (var i = 0; i < calls.Length; i++)
        {
            try { calls[i](value); }
            catch (Exception e) { ListenerEvent.LogListenerFault(e); }
        }
    }
}
