/*
 * Each routine is a stack of enumerators, with the innermost on top. Start runs a routine at once
 * through Advance, which moves the top enumerator until it yields something to wait on; SetWait
 * then stores that wait on the coroutine. Later Step passes test the stored wait with
 * ReadyToResume and call Advance again. Stopping, failing and finishing only set IsDone, and
 * entries leave the running list solely in the sweep that ends Step, so routines may start or stop
 * others during a pass.
 */
using System.Collections;

namespace BlockPuzzle.Engine;

/// <summary>
/// Steps every running routine once a frame, after the per-frame updates, and the routines that
/// wait for the end of the frame after drawing. A yielded routine (an enumerator) runs nested and
/// its first step happens at once.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly EngineContext context;
    private readonly List<Coroutine> running = new();
    private bool inEndOfFrame;

    public RoutineRunner(EngineContext context) => this.context = context;

    /// <summary>
    /// Includes routines already done but not yet swept out by Step.
    /// </summary>
    public int Count => running.Count;

    public Coroutine Start(ScriptComponent owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            context.Log.Warning($"Routine not started: '{owner.name}' is inactive or destroyed.");
            co.IsDone = true;
            return co;
        }
        co.stack.Push(routine);
        running.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>
    /// Waiters are not resumed here; they see IsDone when StepUpdate next checks them.
    /// </summary>
    public void Stop(Coroutine co) => co.IsDone = true;

    public void StopAll(ScriptComponent owner)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.Owner, owner)) co.IsDone = true;
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var co in running)
            if (!co.IsDone && ReferenceEquals(co.Owner.gameObject, go)) co.IsDone = true;
    }

    /// <summary>Resumes the routines whose wait is over (all but the end-of-frame waits).</summary>
    public void StepUpdate() => Step(endOfFrame: false);

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    public void StepEndOfFrame() => Step(endOfFrame: true);

    private void Step(bool endOfFrame)
    {
        inEndOfFrame = endOfFrame;
        // Routines started during the pass are appended beyond this count; Start has already run
        // their first step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsDone) continue;
            // An inactive owner ends the routine for good; activating the owner again does not
            // resume it.
            if (co.Owner.IsDestroyed || !co.Owner.gameObject.activeInHierarchy) { co.IsDone = true; continue; }
            if (ReadyToResume(co, endOfFrame)) Advance(co);
        }
        running.RemoveAll(static c => c.IsDone);
        inEndOfFrame = false;
    }

    private bool ReadyToResume(Coroutine co, bool endOfFrame)
    {
        var time = context.Time;
        // For this kind resumeAt holds a frame number, not seconds.
        if (co.wait == WaitKind.EndOfFrame) return endOfFrame && time.frameCount >= co.resumeAt;
        if (endOfFrame) return false;
        // A null yielded in frame 10 before StepUpdate has waitFrame 10, so it resumes in frame
        // 11. Routine and Task waits skip this test and may resume in the same frame.
        var laterFrame = time.frameCount > co.waitFrame;
        return co.wait switch
        {
            WaitKind.NextFrame => laterFrame,
            WaitKind.ScaledSeconds => laterFrame && time.timeAsDouble >= co.resumeAt,
            WaitKind.RealSeconds => laterFrame && time.unscaledTimeAsDouble >= co.resumeAt,
            WaitKind.Custom => laterFrame && !((CustomYieldInstruction)co.waitTarget!).keepWaiting,
            WaitKind.Routine => ((Coroutine)co.waitTarget!).IsDone,
            WaitKind.Task => ((Task)co.waitTarget!).IsCompleted,
            _ => true,
        };
    }

    private void Advance(Coroutine co)
    {
        while (co.stack.Count > 0 && !co.IsDone)
        {
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole stack; the outer ones do not
                // continue.
                context.Log.Exception(e, $"routine of {co.Owner}");
                co.IsDone = true;
                return;
            }
            // The outer enumerator continues at once, without losing a frame.
            if (!moved) { co.stack.Pop(); continue; }
            // The routine may have been stopped by its own step, so no new wait is stored.
            if (co.IsDone) return;
            if (top.Current is IEnumerator nested and not CustomYieldInstruction)
            {
                co.stack.Push(nested);
                continue;
            }
            SetWait(co, top.Current);
            return;
        }
        co.IsDone = true;
        ResumeWaitersOf(co);
    }

    // A routine waiting on another resumes in the frame the other one ends, as if called.
    private void ResumeWaitersOf(Coroutine finished)
    {
        // Indexed because a resumed waiter may start routines and grow the list, which would break
        // a foreach. A waiter that ends here wakes its own waiters through Advance.
        for (var i = 0; i < running.Count; i++)
        {
            var waiter = running[i];
            if (!waiter.IsDone && waiter.wait == WaitKind.Routine && ReferenceEquals(waiter.waitTarget, finished))
                Advance(waiter);
        }
    }

    private void SetWait(Coroutine co, object? yielded)
    {
        var time = context.Time;
        co.waitFrame = time.frameCount;
        co.waitTarget = yielded;
        switch (yielded)
        {
            case null:
            case WaitForFixedUpdate:
                co.wait = WaitKind.NextFrame;
                break;
            case WaitForSeconds s:
                co.wait = WaitKind.ScaledSeconds;
                // Zero seconds gives a time already reached, yet the later-frame test still holds
                // it until the next frame.
                co.resumeAt = time.timeAsDouble + s.Seconds;
                break;
            case WaitForSecondsRealtime r:
                co.wait = WaitKind.RealSeconds;
                co.resumeAt = time.unscaledTimeAsDouble + r.Seconds;
                break;
            case WaitForEndOfFrame:
                co.wait = WaitKind.EndOfFrame;
                // Yielded while the end-of-frame waits run: wait for the next frame's end.
                co.resumeAt = inEndOfFrame ? time.frameCount + 1 : time.frameCount;
                break;
            case CustomYieldInstruction:
                co.wait = WaitKind.Custom;
                break;
            case Coroutine:
                co.wait = WaitKind.Routine;
                break;
            case Task:
                co.wait = WaitKind.Task;
                break;
            default:
                // Any other yielded value, such as a number, waits one frame like null.
                co.wait = WaitKind.NextFrame;
                break;
        }
    }
}
