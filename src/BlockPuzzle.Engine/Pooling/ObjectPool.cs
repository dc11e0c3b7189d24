namespace BlockPuzzle.Engine;

/// <summary>
/// Copies of templates kept for reuse, keyed by template name. A spawn hands out the copy
/// despawned last (or builds a new "name(Clone)"); a despawn hides the copy under the pool's
/// root, which survives scene loads. A copy is never handed out twice: despawning one twice,
/// or despawning an object the pool did not make, is logged and ignored, and destroyed copies
/// are dropped.
/// </summary>
public sealed class ObjectPool
{
    private readonly EngineContext context;
    private readonly Dictionary<string, List<GameObject>> freeByName = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, string> spawned = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<GameObject> free = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> purge = new();
    private GameObject? root;

    internal ObjectPool(EngineContext context) => this.context = context;

    /// <summary>The object despawned copies wait under; made on first use and kept across scene loads.</summary>
    public Transform Root
    {
        get
        {
            if (root is null || !root)
            {
                root = new GameObject(context, "Pool", ui: true);
                root.SetActive(false);
                EngineObject.DontDestroyOnLoad(root);
            }
            return root.transform;
        }
    }

    /// <summary>How many despawned copies of the template wait for reuse.</summary>
    public int FreeCount(string templateName)
    {
        if (!freeByName.TryGetValue(templateName, out var list)) return 0;
        var count = 0;
        foreach (var go in list) if (go) count++;
        return count;
    }

    /// <summary>Copies handed out and not yet despawned (still alive).</summary>
    public int SpawnedCount
    {
        get
        {
            var count = 0;
            foreach (var go in spawned.Keys) if (go) count++;
            return count;
        }
    }

    /// <summary>Whether the object is out of a pool and alive.</summary>
    public bool IsSpawned(GameObject go) => spawned.ContainsKey(go) && go;

    /// <summary>
    /// An active copy of the template under the parent (kept at its world placement, local scale one),
    /// or null (logged) when no template has the name.
    /// </summary>
    public GameObject? Spawn(string templateName, Transform? parent = null)
    {
        var go = TakeFree(templateName);
        if (go is null)
        {
            if (context.Templates.Find(templateName) is not { } template)
            {
                context.Log.Error($"Pool: no template named '{templateName}'.");
                return null;
            }
            go = context.Templates.Instantiate(template, parent, worldPositionStays: false);
        }
        else
        {
            go.transform.SetParent(parent, worldPositionStays: true);
        }
        go.transform.localScale = Vector3.One;
        spawned[go] = templateName;
        go.SetActive(true);
        return go;
    }

    /// <summary>Spawns and returns the copy's component of the type, or null when it has none.</summary>
    public T? Spawn<T>(string templateName, Transform? parent = null) where T : class =>
        Spawn(templateName, parent)?.GetComponent<T>();

    /// <summary>Hides a spawned copy under the pool root for reuse.</summary>
    public void Despawn(GameObject? go)
    {
        if (go is null || !go) return;
        if (free.Contains(go))
        {
            context.Log.Warning($"Pool: '{go.name}' is already despawned; ignored.");
            return;
        }
        if (!spawned.Remove(go, out var templateName))
        {
            context.Log.Warning($"Pool: '{go.name}' was not spawned by the pool; ignored.");
            return;
        }
        go.SetActive(false);
        go.transform.SetParent(Root, worldPositionStays: false);
        if (!freeByName.TryGetValue(templateName, out var list)) freeByName[templateName] = list = new List<GameObject>();
        list.Add(go);
        free.Add(go);
    }

    /// <summary>Despawns every spawned copy below a parent.</summary>
    internal void DespawnChildren(Transform parent)
    {
        for (var i = parent.childCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).gameObject;
            if (spawned.ContainsKey(child)) Despawn(child);
        }
    }

    private GameObject? TakeFree(string templateName)
    {
        DropDestroyed();
        if (!freeByName.TryGetValue(templateName, out var list)) return null;
        while (list.Count > 0)
        {
            var go = list[^1];
            list.RemoveAt(list.Count - 1);
            free.Remove(go);
            if (go) return go;
        }
        return null;
    }

    private void DropDestroyed()
    {
        purge.Clear();
        foreach (var go in spawned.Keys) if (!go) purge.Add(go);
        foreach (var go in purge) spawned.Remove(go);
    }
}
