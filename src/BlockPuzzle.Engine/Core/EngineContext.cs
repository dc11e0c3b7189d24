using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;

namespace BlockPuzzle.Engine;

/// <summary>
/// All engine state of one running game: time, objects and their lifecycle, scenes, routines,
/// delayed calls, templates and the systems a host plugs in. Hosts run it with
/// <see cref="RunFrame"/> once a frame.
/// Code written against static accessors reaches the context made current on this thread.
/// </summary>
public sealed class EngineContext
{
    [ThreadStatic] private static EngineContext? current;

    private readonly List<IFrameSystem> systems = new();
    private IAudioBackend? audio;
    private readonly Dictionary<string, IKeyValueStore> stores = new(StringComparer.Ordinal);
    private readonly StoreFlusher storeFlusher;
    private readonly TweenManager tweens;
    private EventSystem? eventSystem;
    private LayoutSystem? layoutSystem;
    private CanvasRegistry? canvases;
    private CameraRegistry? cameras;
    private ObjectPool? pools;
    private ResourceLoader? resources;
    private Physics2DWorld? physics2D;
    private UiRenderer? uiRenderer;

    /// <summary>A new context with its own clock, log, scenes and schedulers, made current on this thread.</summary>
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
        // The engine's systems, in the order they step within a phase (see RunFrame): pointer events
        // (input), layout (late update), finished web exchanges then tweens (update), and the stores'
        // flush (end of frame). Systems a game adds come after these, in the order it adds them.
        EnsureUiSystems();
        WebRequestPump.Of(this);
        tweens = new TweenManager(this);
        AddSystem(tweens);
        storeFlusher = new StoreFlusher();
        AddSystem(storeFlusher);
    }

    /// <summary>The context made current on this thread.</summary>
    public static EngineContext Current =>
        current ?? throw new InvalidOperationException("No engine context is current on this thread.");

    /// <summary>Whether a context is current on this thread.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>Makes this the context that static accessors and new objects use on this thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The frame clock.</summary>
    public EngineTime Time { get; }
    /// <summary>The log the engine and the game write to.</summary>
    public EngineLog Log { get; }
    /// <summary>The scenes: the registered list, the loaded ones and scene loading.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The delayed and repeated calls.</summary>
    public Scheduler Scheduler { get; }
    /// <summary>The object templates that can be instantiated by name.</summary>
    public TemplateRegistry Templates { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>
    /// Counts changes that can change which objects hold a graphic the pointer may hit: objects
    /// moved in the tree, graphics added or removed, raycast targets switched. Hit testing keeps
    /// what it found out about each subtree until this moves.
    /// </summary>
    internal int HitTargetsVersion { get; private set; }

    internal void HitTargetsChanged() => HitTargetsVersion++;

    private int lastScreenMatrixStamp;

    /// <summary>A new stamp for a newly worked out screen mapping of a user-interface object (0 is never given).</summary>
    internal int NextScreenMatrixStamp() => ++lastScreenMatrixStamp == 0 ? ++lastScreenMatrixStamp : lastScreenMatrixStamp;

    /// <summary>True after the application has been told it lost focus and before it gets it back.</summary>
    public bool HasFocus { get; private set; } = true;

    internal bool IsQuitting { get; private set; }

    /// <summary>How many routines are running, for tests and leak checks.</summary>
    public int RunningRoutineCount => Routines.Count;

    /// <summary>Adds a system; systems run in the order they were added within each phase.</summary>
    public void AddSystem(IFrameSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    internal void RemoveSystem(IFrameSystem system) => systems.Remove(system);

    /// <summary>The systems in the order they step.</summary>
    internal IReadOnlyList<IFrameSystem> Systems => systems;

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
        var parts = PartClock;
        Input.BeginFrame();
        host?.ReadInput(Input);
        Time.Advance(realDeltaSeconds);
        parts?.Ended(FramePart.Input);
        Scenes.ApplyPendingLoad();
        parts?.Ended(FramePart.SceneLoad);

        StepSystems(FramePhase.Input);
        parts?.Ended(FramePart.InputEvents);
        Lifecycle.RunStarts();
        parts?.Ended(FramePart.Starts);
        Lifecycle.RunUpdates();
        parts?.Ended(FramePart.Updates);
        Scheduler.Step(Log);
        Routines.StepUpdate();
        parts?.Ended(FramePart.DelayedCalls);
        StepSystems(FramePhase.Update);
        parts?.Ended(FramePart.Systems);
        Lifecycle.RunLateUpdates();
        StepSystems(FramePhase.LateUpdate);
        parts?.Ended(FramePart.LateUpdates);
        Audio.Update();
        parts?.Ended(FramePart.Audio);

        host?.Draw(this);
        MakeCurrent();
        parts?.Ended(FramePart.Drawing);
        Routines.StepEndOfFrame();
        Lifecycle.ProcessDestroys();
        StepSystems(FramePhase.EndOfFrame);
        parts?.Ended(FramePart.EndOfFrame);
    }

    /// <summary>Told as each part of a frame ends, for a host that times its frames; none by default.</summary>
    public IFramePartClock? PartClock { get; set; }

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

    /// <summary>
    /// Where sounds play. Until a host sets a device-backed one this is a silent backend that
    /// still tracks playback on this context's clock.
    /// </summary>
    public IAudioBackend Audio
    {
        get => audio ??= new NullAudioBackend(Time, Log);
        set => audio = value;
    }

    /// <summary>This frame's pointer, keys and typed characters.</summary>
    public InputState Input { get; } = new();

    /// <summary>Size of the game's screen in pixels, as the host draws it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>The registered single instances of this context, by type.</summary>
    public InstanceRegistry Instances { get; } = new();

    /// <summary>Wall clock and UTC; tests put a settable clock here.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>The one random source game code draws from, so tests can seed it.</summary>
    public IRandomSource Random { get; set; } = new SeededRandom();

    /// <summary>Device id, language, version, data folder and opening web addresses; set by the host.</summary>
    public IPlatformServices? Platform { get; set; }

    /// <summary>Makes a keyed store for a file name; the host decides between files and memory.</summary>
    public Func<string, IKeyValueStore>? StoreFactory { get; set; }

    /// <summary>The keyed store kept in the named file, made on first use and flushed at the end of every frame.</summary>
    public IKeyValueStore GetStore(string fileName)
    {
        if (stores.TryGetValue(fileName, out var store)) return store;
        store = StoreFactory?.Invoke(fileName) ?? new MemoryKeyValueStore(Log);
        stores[fileName] = store;
        storeFlusher.Stores.Add(store);
        return store;
    }

    /// <summary>Writes every store with unsaved changes at the end of the frame.</summary>
    private sealed class StoreFlusher : IFrameSystem
    {
        public List<IKeyValueStore> Stores { get; } = new();

        public void Step(FramePhase phase)
        {
            if (phase != FramePhase.EndOfFrame) return;
            for (var i = 0; i < Stores.Count; i++)
                Stores[i].Flush();
        }
    }

    /// <summary>The tweens of this context, stepped at the update phase.</summary>
    public TweenManager Tweens => tweens;

    /// <summary>Pointer events for the user interface, stepped at the input phase.</summary>
    public EventSystem EventSystem
    {
        get
        {
            EnsureUiSystems();
            return eventSystem!;
        }
    }

    /// <summary>The canvases in draw order.</summary>
    public CanvasRegistry Canvases
    {
        get
        {
            EnsureUiSystems();
            return canvases!;
        }
    }

    /// <summary>The enabled cameras; <see cref="Camera.main"/> resolves through this.</summary>
    public CameraRegistry Cameras => cameras ??= new CameraRegistry();

    /// <summary>Object pools keyed by template name.</summary>
    public ObjectPool Pools => pools ??= new ObjectPool(this);

    /// <summary>Text assets, sprites and templates by resource path.</summary>
    public ResourceLoader Resources => resources ??= new ResourceLoader(this);

    /// <summary>The box colliders the 2D point probe sees.</summary>
    internal Physics2DWorld Physics2D => physics2D ??= new Physics2DWorld();

    /// <summary>The font labels use when none is set on them.</summary>
    public FontAsset? DefaultFont { get; set; }

    /// <summary>Measures text for wrapping, best fit and layout; the host supplies its font metrics.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Loads textures for sprites; null until the host sets one.</summary>
    public IAssetLoader? AssetLoader { get; set; }

    internal LayoutSystem Layout
    {
        get
        {
            EnsureUiSystems();
            return layoutSystem!;
        }
    }

    /// <summary>Draws every canvas in order with the backend.</summary>
    public void Render(IRenderBackend backend)
    {
        MakeCurrent();
        EnsureUiSystems();
        uiRenderer ??= new UiRenderer(this);
        uiRenderer.Render(backend);
    }

    private void EnsureUiSystems()
    {
        if (canvases is not null) return;
        canvases = new CanvasRegistry(this);
        eventSystem = new EventSystem(this);
        layoutSystem = new LayoutSystem(this);
        AddSystem(eventSystem);
        AddSystem(layoutSystem);
    }
}
