namespace BlockPuzzle.Engine;

/// <summary>A handle to a delayed or repeating call; cancel it to stop the call.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(ScriptComponent? owner, Action action, double due, float repeat, bool realtime)
    {
        Owner = owner;
        Action = action;
        Due = due;
        Repeat = repeat;
        Realtime = realtime;
    }

    internal ScriptComponent? Owner { get; }
    internal Action Action { get; }
    internal double Due { get; set; }
    internal float Repeat { get; }
    internal bool Realtime { get; }
    internal long AddedFrame { get; set; }

    internal bool Cancelled { get; private set; }
    internal bool Completed { get; set; }

    /// <summary>Cancels the call if it has not run yet.</summary>
    public void Cancel() => Cancelled = true;
}
