namespace BlockPuzzle.Engine;

/// <summary>
/// All engine state of one running game: time, objects and their lifecycle, scenes, routines,
/// delayed calls, templates and the systems a host plugs in. Hosts run it with
/// <see cref="RunFrame"/> once a frame.
/// Code written against static accessors reaches the context made current on this thread.
/// </summary>
public sealed partial class EngineContext
{
    [ThreadStatic] private static EngineContext? current;

    private readonly List<IFrameSystem> systems = new();

    public EngineContext()
    {
        Time = new EngineTime();
        Log = new EngineLog();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scheduler = new Scheduler(Time);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        MakeCurrent();
    }

    /// <summary>The context made current on this thread.</summary>
    public static EngineContext Current =>
        current ?? throw new InvalidOperationException("No engine context is current on this thread.");

    public static bool HasCurrent => current is not null;

    /// <summary>Makes this the context that static accessors and new objects use on this thread.</summary>
    public void MakeCurrent() => current = this;

    public EngineTime Time { get; }
    public EngineLog Log { get; }
    public SceneManager Scenes { get; }
    public Scheduler Scheduler { get; }
    public TemplateRegistry Templates { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>True after the application has been told it lost focus and before it gets it back.</summary>
    public bool HasFocus { get; private set; } = true;

    public bool IsQuitting { get; private set; }

    public int RunningRoutineCount => Routines.Count;

    /// <summary>Adds a system; systems run in the order they were added within each phase.</summary>
    public void AddSystem(IFrameSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    public void RemoveSystem(IFrameSystem system) => systems.Remove(system);

    /// <summary>
    /// One whole frame, the same for every host: the host's input for the frame, the clock and a
    /// requested scene load, then input events, starts, updates, delayed calls, routines, tweens,
    /// late updates and layout, then the audio, the host's drawing, the end-of-frame routines, the
    /// queued destroys and the end-of-frame systems. Without a host the frame has no input and
    /// draws nothing.
    /// </summary>
    public void RunFrame(float realDeltaSeconds, IFrameHost? host = null)
    {
        MakeCurrent();
        Input.BeginFrame();
        host?.ReadInput(Input);
        Time.Advance(realDeltaSeconds);
        Scenes.ApplyPendingLoad();

        StepSystems(FramePhase.Input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.Step(Log);
        Routines.StepUpdate();
        StepSystems(FramePhase.Update);
        Lifecycle.RunLateUpdates();
        StepSystems(FramePhase.LateUpdate);
        Audio.Update();

        host?.Draw(this);
        MakeCurrent();
        Routines.StepEndOfFrame();
        Lifecycle.ProcessDestroys();
        StepSystems(FramePhase.EndOfFrame);
    }

    private void StepSystems(FramePhase phase)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try { systems[i].Step(phase); }
            catch (Exception e) { Log.Exception(e, $"{systems[i].GetType().Name} at {phase}"); }
        }
    }

    /// <summary>Tells every active component that the application gained or lost focus.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        MakeCurrent();
        Lifecycle.Broadcast(b => b.InvokeFocus(hasFocus), "OnApplicationFocus");
        Lifecycle.Broadcast(b => b.InvokePause(!hasFocus), "OnApplicationPause");
    }

    /// <summary>Tells every active component that the application is closing.</summary>
    public void NotifyQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        MakeCurrent();
        Lifecycle.Broadcast(static b => b.InvokeQuit(), "OnApplicationQuit");
        StepSystems(FramePhase.EndOfFrame);
    }

    /// <summary>Runs a build of several objects so that they all wake only when it is done.</summary>
    public void BuildDeferred(Action build)
    {
        Lifecycle.BeginDeferredWake();
        try { build(); }
        finally { Lifecycle.EndDeferredWake(); }
    }
}
