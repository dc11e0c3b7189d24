namespace BlockPuzzle.Engine;

/// <summary>
/// Delayed and repeating calls. A call runs at the first step after its time has come, and never
/// in the frame it was added in; calls added while others run wait for the next step.
/// </summary>
public sealed class Scheduler
{
    private readonly EngineTime time;
    private readonly List<ScheduledCall> calls = new();

    internal Scheduler(EngineTime time) => this.time = time;

    internal int PendingCount => calls.Count;

    /// <summary>Adds a call owned by no component (it ends only when cancelled).</summary>
    public ScheduledCall AddDelayed(Action action, float delay, bool realtime = false) => Add(null, action, delay, -1f, realtime);

    internal ScheduledCall Add(ScriptComponent? owner, Action action, float delay, float repeat, bool realtime)
    {
        var now = realtime ? time.unscaledTimeAsDouble : time.timeAsDouble;
        var call = new ScheduledCall(owner, action, now + Math.Max(0f, delay), repeat, realtime) { AddedFrame = time.frameCount };
        calls.Add(call);
        return call;
    }

    internal void CancelAll(ScriptComponent owner)
    {
        foreach (var call in calls)
            if (ReferenceEquals(call.Owner, owner)) call.Cancel();
    }

    internal bool HasPending(ScriptComponent owner)
    {
        foreach (var call in calls)
            if (ReferenceEquals(call.Owner, owner) && !call.Cancelled) return true;
        return false;
    }

    internal void Step(EngineLog log)
    {
        var countToRun = calls.Count;
        for (var i = 0; i < countToRun; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.Completed) continue;
            if (call.Owner is { } owner && owner.IsDestroyed) { call.Cancel(); continue; }
            if (call.AddedFrame >= time.frameCount) continue;
            var now = call.Realtime ? time.unscaledTimeAsDouble : time.timeAsDouble;
            if (now < call.Due) continue;
            try { call.Action(); }
            catch (Exception e) { log.Exception(e, "delayed call"); }
            if (call.Repeat > 0f && !call.Cancelled) call.Due += call.Repeat;
            else call.Completed = true;
        }
        calls.RemoveAll(static c => c.Cancelled || c.Completed);
    }
}
