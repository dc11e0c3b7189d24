/*
 * Drives the hooks of one context's behaviours from first wake to destruction. Adding a component
 * or switching its object on leads through Wake and Enable to the start queue; RunStarts empties
 * that queue, and the two update passes skip behaviours that have not started. The awoken,
 * enabledCalled and started flags on a behaviour record how far it has come, so the different
 * paths into a hook do not repeat it. Destroying swaps list entries for null rather than removing
 * them, because a pass may be walking the list, and ProcessDestroys closes the gaps.
 */
namespace BlockPuzzle.Engine;

/// <summary>
/// Runs the component hooks in their fixed order. Components added while a scene or template is
/// being built wake only once the whole build is done, so every wake of a scene runs before any
/// start, and builders can set a component's values before it wakes.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineContext context;
    private readonly List<Behaviour?> behaviours = new();
    // The awake behaviours whose types have an Update or a LateUpdate of their own, in wake order:
    // the rest (images, labels, most widgets) have nothing to run each frame.
    private readonly List<Behaviour?> updaters = new();
    private readonly List<Behaviour?> lateUpdaters = new();
    /// <summary>
    /// Static, so contexts share the reflection results; this is why FrameHooksOf takes a lock.
    /// </summary>
    private static readonly Dictionary<Type, (bool update, bool lateUpdate)> FrameHooks = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<Behaviour> deferredWakes = new();
    private readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// The due value is scaled time, so a time scale of 0 holds these destroys back.
    /// </summary>
    private readonly List<(EngineObject target, float due)> timedDestroys = new();
    private int deferDepth;
    private bool behavioursHaveGaps;

    public Lifecycle(EngineContext context) => this.context = context;

    /// <summary>
    /// Counts awake behaviours, disabled ones included, plus null gaps not yet closed by
    /// ProcessDestroys.
    /// </summary>
    public int BehaviourCount => behaviours.Count;

    /// <summary>Holds wakes until the matching <see cref="EndDeferredWake"/>.</summary>
    public void BeginDeferredWake() => deferDepth++;

    /// <summary>
    /// Only the outermost call wakes anything: with two nested builds the depth goes 2, 1, 0, and
    /// the first end returns early.
    /// </summary>
    public void EndDeferredWake()
    {
        if (--deferDepth > 0) return;
        // A wake can build further objects; those wake at once, as the build is over.
        for (var i = 0; i < deferredWakes.Count; i++)
        {
            var b = deferredWakes[i];
            // A behaviour whose object is inactive here leaves the list unwoken, and Activate
            // wakes it later. The awoken test also matters when a wake runs a build of its own,
            // since that build's end walks this same list from the start.
            if (!b.IsDestroyed && !b.awoken && b.gameObject.activeInHierarchy) Wake(b);
        }
        deferredWakes.Clear();
    }

    public void OnComponentAdded(Component component)
    {
        if (component is not Behaviour b) return;
        if (deferDepth > 0) deferredWakes.Add(b);
        else if (b.gameObject.activeInHierarchy) Wake(b);
    }

    private void Wake(Behaviour b)
    {
        b.awoken = true;
        // Registered before Awake runs, so a component that adds others in its Awake comes ahead
        // of them in update order.
        behaviours.Add(b);
        var (update, lateUpdate) = FrameHooksOf(b.GetType());
        if (update) updaters.Add(b);
        if (lateUpdate) lateUpdaters.Add(b);
        Guard(b, "Awake", static x => x.InvokeAwake());
        // Awake may have switched the behaviour off, or off and on again, so its state is read
        // afresh and enabledCalled prevents a second OnEnable.
        if (b.enabled && b.isActiveAndEnabled && !b.enabledCalled) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        // Set before the hook, so a change of state made inside OnEnable sees the behaviour as
        // already enabled.
        b.enabledCalled = true;
        // Disabling and enabling again before the first start queues the behaviour twice;
        // RunStarts skips the second entry because started is then true.
        if (!b.started) startQueue.Add(b);
        Guard(b, "OnEnable", static x => x.InvokeOnEnable());
    }

    private void Disable(Behaviour b)
    {
        b.enabledCalled = false;
        Guard(b, "OnDisable", static x => x.InvokeOnDisable());
    }

    /// <summary>
    /// On an inactive object the change runs no hook; Activate reads the enabled value when the
    /// object comes on.
    /// </summary>
    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.gameObject.activeInHierarchy) return;
        if (b.enabled && !b.enabledCalled) Enable(b);
        else if (!b.enabled && b.enabledCalled) Disable(b);
    }

    public void OnActiveChanged(GameObject go, bool active)
    {
        if (active) Activate(go);
        else Deactivate(go);
    }

    private void Activate(GameObject go)
    {
        // A child switched off itself stays off with everything below it, even when its parent
        // comes on.
        if (go.IsDestroyed || !go.activeSelf) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            if (!b.awoken)
            {
                // During a build the component may already be listed by OnComponentAdded, hence
                // the search before adding.
                if (deferDepth > 0) { if (!deferredWakes.Contains(b)) deferredWakes.Add(b); }
                else Wake(b);
            }
            else if (b.enabled && !b.enabledCalled) Enable(b);
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Activate(children[i].gameObject);
    }

    private void Deactivate(GameObject go)
    {
        if (go.IsDestroyed) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { enabledCalled: true } b) Disable(b);
        // Switching an object off ends its routines, and Activate does not bring them back.
        context.Routines.StopAllOn(go);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) Deactivate(children[i].gameObject);
    }

    /// <summary>Starts every behaviour that has been enabled and not started yet.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            // A behaviour disabled before its turn loses its place when the queue is cleared, but
            // Enable queues it again because started is still false. The loop reads the live
            // count, so behaviours enabled by a Start hook start in this same pass.
            if (b.started || !b.isActiveAndEnabled) continue;
            b.started = true;
            Guard(b, "Start", static x => x.InvokeStart());
        }
        startQueue.Clear();
    }

    public void RunUpdates()
    {
        // The count is fixed up front, so behaviours woken by an Update wait for a later pass,
        // after their Start.
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = updaters[i];
            if (b is null || !b.started || !b.isActiveAndEnabled) continue;
            Guard(b, "Update", static x => x.InvokeUpdate());
        }
    }

    public void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = lateUpdaters[i];
            if (b is null || !b.started || !b.isActiveAndEnabled) continue;
            Guard(b, "LateUpdate", static x => x.InvokeLateUpdate());
        }
    }

    // Whether a type has its own Update and LateUpdate (any class between it and Behaviour counts).
    private static (bool update, bool lateUpdate) FrameHooksOf(Type type)
    {
        lock (FrameHooks)
        {
            if (FrameHooks.TryGetValue(type, out var known)) return known;
            known = (Declares(type, "Update"), Declares(type, "LateUpdate"));
            FrameHooks[type] = known;
            return known;
        }
    }

    private static bool Declares(Type type, string hook)
    {
        const System.Reflection.BindingFlags Flags = System.Reflection.BindingFlags.Instance |
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        // Walks up one class at a time because reflection does not return a base class's private
        // methods through a derived type. If B extends A and only A declares Update, B still
        // counts. Only parameterless methods match.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            if (t.GetMethod(hook, Flags | System.Reflection.BindingFlags.DeclaredOnly, Type.EmptyTypes) is not null) return true;
        return false;
    }

    /// <summary>
    /// Unlike the updates, this does not ask for started, so a hook can reach a behaviour before
    /// its Start.
    /// </summary>
    public void Broadcast(Action<Behaviour> hook, string hookName)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b is null || !b.isActiveAndEnabled) continue;
            try { hook(b); }
            catch (Exception e) { context.Log.Exception(e, $"{hookName} of {b}"); }
        }
    }

    public void QueueDestroy(EngineObject target, float delay)
    {
        if (target is Transform) throw new InvalidOperationException("Destroy the object, not its transform.");
        if (delay > 0f)
        {
            // Not marked pending, so an immediate destroy can still overtake it. A delay of 2
            // asked for at time 10 falls due in the first frame whose time reaches 12.
            timedDestroys.Add((target, context.Time.time + delay));
            return;
        }
        // Repeated requests in a frame queue the target once; a timed entry whose target is
        // already gone also ends here.
        if (target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        destroyQueue.Add(target);
    }

    /// <summary>Runs the queued destroys; called at the end of every frame.</summary>
    public void ProcessDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].due > context.Time.time) continue;
            QueueDestroy(timedDestroys[i].target, 0f);
            timedDestroys.RemoveAt(i);
        }
        // A destroy hook may destroy more objects; those go in this same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
            if (!destroyQueue[i].IsDestroyed) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (behavioursHaveGaps)
        {
            behaviours.RemoveAll(static b => b is null);
            updaters.RemoveAll(static b => b is null);
            lateUpdaters.RemoveAll(static b => b is null);
            behavioursHaveGaps = false;
        }
    }

    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                // Disables the whole tree first, so its OnDisable hooks run before the first
                // OnDestroy.
                if (go.activeInHierarchy) Deactivate(go);
                DestroyTree(go);
                // Only the top object is unlinked; its descendants go with it and are already
                // flagged destroyed.
                go.transform.DetachFromParentForDestroy();
                break;
            case Transform:
                throw new InvalidOperationException("Destroy the object, not its transform.");
            case Component c:
                if (c is Behaviour { enabledCalled: true } b) Disable(b);
                DestroyComponent(c);
                c.gameObject.RemoveComponent(c);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroyPending = true;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i].gameObject);
        // Set after the children are done, so their OnDestroy hooks still see this parent as
        // alive.
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyPending = true;
        if (c is Behaviour b)
        {
            // A behaviour that never woke gets no OnDestroy, as it had no Awake to undo.
            if (b.awoken) Guard(b, "OnDestroy", static x => x.InvokeOnDestroy());
            var index = behaviours.IndexOf(b);
            if (index >= 0) { behaviours[index] = null; behavioursHaveGaps = true; }
            if (updaters.IndexOf(b) is >= 0 and var u) updaters[u] = null;
            if (lateUpdaters.IndexOf(b) is >= 0 and var l) lateUpdaters[l] = null;
            if (b is ScriptComponent mb)
            {
                // Comes after OnDestroy, so routines and delayed calls begun in that hook are
                // covered too.
                context.Routines.StopAll(mb);
                context.Scheduler.CancelAll(mb);
            }
        }
        c.IsDestroyed = true;
    }

    /// <summary>
    /// A throwing hook is logged and the pass goes on with the next behaviour. Flags set beforehand
    /// stay set, so a Start that throws is not tried again.
    /// </summary>
    private void Guard(Behaviour b, string hook, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { context.Log.Exception(e, $"{hook} of {b}"); }
    }
}
