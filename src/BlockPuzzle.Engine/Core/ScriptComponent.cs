namespace BlockPuzzle.Engine;

/// <summary>
/// The base of the game's own components: lifecycle hooks plus waiting routines and delayed calls.
/// Routines stop when the object is deactivated or destroyed (not when only this component is
/// disabled); delayed calls stop when the component is destroyed.
/// </summary>
public abstract class ScriptComponent : Behaviour
{
    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) =>
        Context.Routines.Start(this, routine);

    /// <summary>Stops the routine; nothing happens when it is null or already over.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Context.Routines.Stop(routine);
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines() => Context.Routines.StopAll(this);

    /// <summary>Runs an action after a delay in scaled seconds (at the earliest next frame).</summary>
    public ScheduledCall Invoke(Action action, float delay) => Context.Scheduler.Add(this, action, delay, -1f, realtime: false);

    /// <summary>Runs an action after a delay, then every <paramref name="repeatRate"/> scaled seconds.</summary>
    public ScheduledCall InvokeRepeating(Action action, float delay, float repeatRate) =>
        Context.Scheduler.Add(this, action, delay, repeatRate, realtime: false);

    /// <summary>Runs an action after a delay in real (unscaled) seconds.</summary>
    public ScheduledCall InvokeRealtime(Action action, float delay) => Context.Scheduler.Add(this, action, delay, -1f, realtime: true);

    /// <summary>Cancels every delayed call this component made.</summary>
    public void CancelInvoke() => Context.Scheduler.CancelAll(this);

    internal bool IsInvoking() => Context.Scheduler.HasPending(this);

    internal static void print(object message) => EngineContext.Current.Log.Info(message?.ToString() ?? "null");
}
