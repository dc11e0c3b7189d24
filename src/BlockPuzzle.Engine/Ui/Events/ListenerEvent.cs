namespace BlockPuzzle.Engine;

/// <summary>
/// An event with listeners in two groups: layout listeners (added by scene and template builders
/// with <see cref="AddLayoutListener"/>) and run-time listeners (<see cref="AddListener"/>).
/// <see cref="RemoveAllListeners"/> removes only the run-time ones, as code-side wiring expects.
/// A throwing listener is logged and the others still run.
/// </summary>
public class ListenerEvent
{
    private readonly ListenerList<Action> listeners = new();

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action call) => listeners.Add(call);

    /// <summary>Removes a run-time listener.</summary>
    public void RemoveListener(Action call) => listeners.Remove(call);

    /// <summary>Removes the run-time listeners; the layout's stay.</summary>
    public void RemoveAllListeners() => listeners.RemoveAll();

    /// <summary>Adds a listener that belongs to the layout, as a builder wires it.</summary>
    public void AddLayoutListener(Action call) => listeners.AddLayout(call);

    /// <summary>Removes the listeners the layout added.</summary>
    public void RemoveLayoutListeners() => listeners.RemoveLayout();

    internal int GetPersistentEventCount() => listeners.LayoutCount;

    internal int RuntimeListenerCount => listeners.RuntimeCount;

    /// <summary>Calls every listener, the layout's first; a throwing one is logged and the rest still run.</summary>
    public void Invoke()
    {
        var calls = listeners.Snapshot();
        for (var i = 0; i < calls.Length; i++)
        {
            try { calls[i](); }
            catch (Exception e) { LogListenerFault(e); }
        }
    }

    internal static void LogListenerFault(Exception e)
    {
        if (EngineContext.HasCurrent) EngineContext.Current.Log.Exception(e, "event listener");
        else System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
    }
}
