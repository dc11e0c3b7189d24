namespace BlockPuzzle.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null and converts
/// to false, so code that keeps references can test "still there" with a plain null check.
/// Use <c>is null</c> only when the managed reference itself matters.
/// </summary>
public abstract class EngineObject
{
    private string objectName = "";

    /// <summary>The context the object lives in, fixed at creation.</summary>
    public EngineContext Context { get; }

    /// <summary>An object of the given context.</summary>
    protected EngineObject(EngineContext context) => Context = context;

    /// <summary>The object's name, as shown in logs and found by name.</summary>
    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True once the end-of-frame destruction has happened.</summary>
    internal bool IsDestroyed { get; set; }

    /// <summary>True when a destroy is queued or done.</summary>
    internal bool IsDestroyPending { get; set; }

    /// <summary>True when the object exists and is not destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>True when the object exists and is not destroyed.</summary>
    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    /// <summary>The same object, or both null or destroyed.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAlive = IsAlive(a);
        var bAlive = IsAlive(b);
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    /// <summary>Not the same object, and not both null or destroyed.</summary>
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && !IsAlive(this);

    /// <inheritdoc/>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <inheritdoc/>
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys a scene object or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys a scene object or a component after the given scaled delay.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (!IsAlive(obj)) return;
        obj!.Context.Lifecycle.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys at once, running the disable and destroy hooks now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        obj!.Context.Lifecycle.DestroyNow(obj);
    }

    /// <summary>Keeps a root scene object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null || !IsAlive(go)) return;
        go.Context.Scenes.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>Builds a fresh copy of a registered template, named "template(Clone)".</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Context.Templates.Instantiate(template, parent, worldPositionStays: false);

    /// <summary>Builds a copy of the template at the position and rotation, under the parent when one is given.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = Instantiate(template, parent);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>The first active, enabled component of the type in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(EngineContext context, bool includeInactive = false) where T : Component =>
        context.Scenes.FindObjectOfType<T>(includeInactive);

    /// <summary>The first active, enabled component of type <typeparamref name="T"/> in the current context's loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : Component => FindObjectOfType<T>(EngineContext.Current);

    internal static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component =>
        EngineContext.Current.Scenes.FindObjectsOfType<T>(includeInactive);
}
