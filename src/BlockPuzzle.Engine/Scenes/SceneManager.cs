namespace BlockPuzzle.Engine;

/// <summary>How a loaded scene meets the scenes already open.</summary>
public enum LoadSceneMode
{
    /// <summary>Closes the open scenes (but the persistent one) first.</summary>
    Single,
    /// <summary>Opens beside the open scenes.</summary>
    Additive,
}

/// <summary>
/// The build list and the loaded scenes of one context. A load replaces the active scene at the
/// start of the next frame: its objects are destroyed (all but the persistent ones), the new
/// scene's builder runs, every wake of the new objects runs, then <see cref="sceneLoaded"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineContext context;
    private readonly List<(string name, Action<Scene> build)> buildList = new();
    private readonly Scene persistent = new("DontDestroyOnLoad", -1);
    private Scene active = new("Untitled", -1);
    private PendingLoad? pending;

    internal SceneManager(EngineContext context) => this.context = context;

    /// <summary>Runs after a scene has been built and woken, before its first frame.</summary>
    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>The scene being played (the persistent scene aside).</summary>
    public Scene GetActiveScene() => active;
    internal Scene PersistentScene => persistent;
    internal int sceneCountInBuildSettings => buildList.Count;
    /// <summary>Whether a scene load is waiting for the start of the next frame.</summary>
    public bool IsLoading => pending is not null;

    /// <summary>Adds a scene to the build list; its index is its place in the list.</summary>
    public void AddToBuild(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"Scene '{name}' is already in the build list.");
        buildList.Add((name, build));
    }

    /// <summary>The build index of the registered scene with the name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < buildList.Count; i++)
            if (buildList[i].name == name) return i;
        return -1;
    }

    internal string NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < buildList.Count ? buildList[buildIndex].name : "";

    /// <summary>Asks for the registered scene with the name, in place of the open one; it is built at the start of the next frame.</summary>
    public void LoadScene(string name) => LoadScene(RequireIndex(name));

    /// <summary>Asks for the registered scene at the build index, in place of the open one; it is built at the start of the next frame.</summary>
    public void LoadScene(int buildIndex)
    {
        RequireValid(buildIndex);
        pending = new PendingLoad(buildIndex, null, 0);
    }

    /// <summary>Loads in the background over a few frames; progress stops at 0.9 while activation is held back.</summary>
    public AsyncOperation LoadSceneAsync(string name) => LoadSceneAsync(RequireIndex(name));

    /// <summary>Loads the scene at the build index over the coming frames; the operation says when it is done.</summary>
    public AsyncOperation LoadSceneAsync(int buildIndex)
    {
        RequireValid(buildIndex);
        var operation = new AsyncOperation();
        pending = new PendingLoad(buildIndex, operation, BackgroundLoadFrames);
        return operation;
    }

    /// <summary>How many frames a background load takes before it may activate.</summary>
    internal int BackgroundLoadFrames { get; set; } = 3;

    private int RequireIndex(string name)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
        return index;
    }

    private void RequireValid(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
    }

    /// <summary>Applies a requested load; called by the context at the start of a frame.</summary>
    internal void ApplyPendingLoad()
    {
        if (pending is not { } load) return;
        if (load.Operation is { } op)
        {
            if (load.FramesLeft > 0)
            {
                load.FramesLeft--;
                op.SetProgress(0.9f * (1f - (float)load.FramesLeft / Math.Max(1, BackgroundLoadFrames)));
                return;
            }
            if (!op.allowSceneActivation) return;
        }
        pending = null;
        Replace(load.BuildIndex);
        load.Operation?.Complete();
    }

    private void Replace(int buildIndex)
    {
        var old = active;
        for (var i = old.rootCount - 1; i >= 0; i--)
            context.Lifecycle.DestroyNow(old.GetRootGameObjects()[i]);
        old.isLoaded = false;

        var (name, build) = buildList[buildIndex];
        active = new Scene(name, buildIndex);
        context.Lifecycle.BeginDeferredWake();
        try { build(active); }
        catch (Exception e) { context.Log.Exception(e, $"building scene '{name}'"); }
        finally { context.Lifecycle.EndDeferredWake(); }
        sceneLoaded?.Invoke(active, LoadSceneMode.Single);
    }

    internal void AdoptNewRoot(GameObject go) => active.AddRoot(go);

    internal void MoveToPersistent(GameObject root)
    {
        if (root.transform.parent is not null || ReferenceEquals(root.ownScene, persistent)) return;
        root.ownScene?.RemoveRoot(root);
        persistent.AddRoot(root);
    }

    private sealed class PendingLoad(int buildIndex, AsyncOperation? operation, int framesLeft)
    {
        public int BuildIndex { get; } = buildIndex;
        public AsyncOperation? Operation { get; } = operation;
        public int FramesLeft { get; set; } = framesLeft;
    }

    /// <summary>The first component of the type in the loaded scenes (active scene first), or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        FindIn<T>(active, includeInactive) ?? FindIn<T>(persistent, includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> in the scene being played and the persistent one; only enabled ones on active objects unless asked.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var results = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
                root.transform.CollectInChildren(results, includeInactive);
        if (!includeInactive) results.RemoveAll(static c => c is Behaviour { enabled: false });
        return results;
    }

    /// <summary>The first active object with the name in the scene being played or the persistent one, or null.</summary>
    public GameObject? FindActiveByName(string name)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
                if (FindByName(root.transform, name) is { } found) return found;
        return null;
    }

    private Scene[] LoadedScenes() => [active, persistent];

    private static T? FindIn<T>(Scene scene, bool includeInactive) where T : Component
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            var list = new List<T>();
            root.transform.CollectInChildren(list, includeInactive);
            foreach (var c in list)
                if (includeInactive || c is not Behaviour { enabled: false }) return c;
        }
        return null;
    }

    private static GameObject? FindByName(Transform t, string name)
    {
        if (!t.gameObject.activeInHierarchy || t.IsDestroyed) return null;
        if (t.gameObject.name == name) return t.gameObject;
        foreach (var child in t.Children)
            if (FindByName(child, name) is { } found) return found;
        return null;
    }
}
