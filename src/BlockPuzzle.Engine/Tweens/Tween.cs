namespace BlockPuzzle.Engine;

/// <summary>
/// A handle to a timed change (a <see cref="Tweener"/>) or a timeline of them (a <see cref="Sequence"/>).
/// The handle stays a valid object for ever: once the tween is killed or has completed and been
/// killed, <see cref="IsActive"/> is false and the control methods do nothing.
/// </summary>
/// <remarks>
/// Timing: a new tween waits for the manager's next step. That first step starts its clock at 0;
/// later steps add the frame's delta, scaled or (after <c>SetUpdate(true)</c>) unscaled. The start
/// values are read when the clock first reaches the end of the delay, and the start is shown then
/// (a zero-duration tween shows its end and completes there). Tweens step in the order they were
/// made. A tween owned by a sequence is driven and controlled through the sequence alone.
/// </remarks>
public abstract class Tween
{
    /// <summary>Times this close count as reached, so sums of frame deltas land on the moments they aim at.</summary>
    internal const double TimeTolerance = 1e-6;

    internal readonly TweenManager manager;
    internal Sequence? owner;
    internal object? target;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal bool unscaled;
    internal bool autoKill = true;
    internal Ease ease = Ease.Unset;
    internal Func<float, float>? customEase;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action? onKill;

    private double elapsed;
    private bool hasStepped;
    private bool started;
    private bool complete;
    private bool killed;
    private bool paused;
    private double nestedTime = -1;

    private protected Tween(TweenManager manager) => this.manager = manager;

    /// <summary>The length of one pass in seconds, without delay or loops.</summary>
    public abstract float Duration { get; }

    /// <summary>The object the tween is registered against (a transform, an image...), or null.</summary>
    public object? Target => target;

    /// <summary>Seconds from the first step up to the end of every pass; infinite for endless loops.</summary>
    internal double FullDuration => loops < 0 && Duration > 0f ? double.PositiveInfinity : delay + (double)Duration * Math.Max(1, loops);

    /// <summary>False once the tween has been killed (completing with auto-kill kills it).</summary>
    public bool IsActive() => !killed;

    /// <summary>True while it is active, not paused and not complete (and so is its sequence).</summary>
    internal bool IsPlaying() => !killed && !paused && !complete && (owner is null || owner.IsPlaying());

    /// <summary>True once the tween has reached its end.</summary>
    internal bool IsComplete() => complete;

    internal bool IsStarted => started;

    internal bool HasStepped => hasStepped;

    internal bool IsKilled => killed;

    internal bool IsSteppable => !killed && !paused && !complete && owner is null;

    /// <summary>Stops the tween where it is; <see cref="Play"/> goes on from there.</summary>
    internal void Pause()
    {
        if (!killed && owner is null) paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    internal void Play()
    {
        if (!killed && owner is null) paused = false;
    }

    /// <summary>Rewinds to the start values (once it has started) and plays again, with or without its delay.</summary>
    internal void Restart(bool includeDelay = true)
    {
        if (killed || owner is not null) return;
        complete = false;
        paused = false;
        elapsed = includeDelay ? 0 : delay;
        if (started) Render(elapsed);
        OnRestarted();
    }

    /// <summary>Sets the tween back to how it was made: its next step starts the clock again and takes the start afresh.</summary>
    private protected void Rearm()
    {
        complete = false;
        paused = false;
        started = false;
        hasStepped = false;
        elapsed = 0;
        nestedTime = -1;
    }

    /// <summary>
    /// Jumps to the end and runs the completion callback, then kills the tween unless auto-kill is off.
    /// An endless loop ends at the end of its current pass.
    /// </summary>
    public void Complete()
    {
        if (killed || complete || owner is not null) return;
        hasStepped = true;
        var d = Duration;
        if (loops < 0 && d > 0f)
        {
            EnsureStarted();
            var pass = Math.Max(0, (int)Math.Floor((elapsed - delay) / d));
            RenderPass(pass, d);
            InvokeCallback(onUpdate);
        }
        else
        {
            elapsed = FullDuration;
            Render(elapsed);
        }
        Finish();
    }

    /// <summary>Ends the tween for good; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || owner is not null) return;
        if (complete)
        {
            Complete();
            if (killed) return;
        }
        MarkKilled();
    }

    /// <summary>Advances a tween the manager steps; the very first step only starts the clock.</summary>
    internal void Advance(float delta)
    {
        if (!hasStepped) { hasStepped = true; delta = 0f; }
        else if (delta <= 0f) return;
        elapsed += delta;
        if (Render(elapsed)) Finish();
    }

    /// <summary>
    /// Shows the state at a time of the owning sequence's timeline, relative to this tween's place in
    /// it; the completion callback runs each time the end is reached going forwards.
    /// </summary>
    internal void RenderNested(double localTime)
    {
        if (localTime == nestedTime) return;
        nestedTime = localTime;
        hasStepped = true;
        var end = Render(localTime);
        var reachedEnd = end && !complete;
        complete = end;
        if (reachedEnd) InvokeCallback(onComplete);
    }

    /// <summary>Kills without callbacks other than the kill callback, used when the target is gone.</summary>
    internal void MarkKilled()
    {
        if (killed) return;
        killed = true;
        OnKilled();
        InvokeCallback(onKill);
    }

    /// <summary>Shows the state at a time of the tween's own clock (delay included); true at its end.</summary>
    internal bool Render(double time)
    {
        if (time + TimeTolerance < delay && !started) return false;
        EnsureStarted();
        var body = Math.Max(0.0, time - delay);
        var d = Duration;
        bool end;
        if (d <= 0f)
        {
            RenderPass(loops > 0 ? loops - 1 : 0, 0.0);
            end = true;
        }
        else if (loops > 0 && body >= (double)d * loops - TimeTolerance)
        {
            RenderPass(loops - 1, d);
            end = true;
        }
        else
        {
            var pass = (int)Math.Floor(body / d);
            RenderPass(pass, body - (double)pass * d);
            end = false;
        }
        InvokeCallback(onUpdate);
        return end;
    }

    internal virtual bool IsTargetGone() => target is EngineObject engineObject && engineObject.IsDestroyed;

    /// <summary>Takes the start values; called once, at the first step past the delay.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state at a position (0 to <see cref="Duration"/>) of a pass (0-based).</summary>
    private protected abstract void RenderPass(int pass, double position);

    private protected virtual void OnKilled() { }

    private protected virtual void OnRestarted() { }

    private protected float EvaluateEase(float t) =>
        customEase is not null ? customEase(t) : EaseFunctions.Evaluate(ease == Ease.Unset ? manager.DefaultEase : ease, t);

    private protected void InvokeCallback(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { manager.Log.Exception(e, "tween callback"); }
    }

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        Startup();
        InvokeCallback(onStart);
    }

    private void Finish()
    {
        complete = true;
        InvokeCallback(onComplete);
        if (complete && autoKill) MarkKilled();
    }
}
