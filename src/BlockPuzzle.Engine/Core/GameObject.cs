namespace BlockPuzzle.Engine;

/// <summary>
/// A named node of a scene. It always has a transform (a <see cref="RectTransform"/> when made
/// for the user interface) and any number of components, kept in the order they were added.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    private bool activeSelfValue = true;

    /// <summary>The object's transform (a rect transform on a user-interface object).</summary>
    public Transform transform { get; }

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    internal Scene scene => transform.parent is { } p ? p.gameObject.scene : ownScene!;

    internal Scene? ownScene;

    /// <summary>A label the game finds objects by ("Untagged" unless set).</summary>
    public string tag { get; set; } = "Untagged";
    internal int layer { get; set; }

    /// <summary>Makes an object in the current context's active scene.</summary>
    public GameObject(string name = "GameObject") : this(EngineContext.Current, name, false) { }

    /// <summary>A new object in the thread's current context, with a rect transform when <paramref name="ui"/> is true.</summary>
    public GameObject(string name, bool ui) : this(EngineContext.Current, name, ui) { }

    /// <summary>A new object in the given context, with a rect transform when <paramref name="ui"/> is true.</summary>
    public GameObject(EngineContext context, string name, bool ui = false) : base(context)
    {
        this.name = name;
        transform = ui ? new RectTransform(context) : new Transform(context);
        transform.Attach(this);
        components.Add(transform);
        context.Scenes.AdoptNewRoot(this);
    }

    /// <summary>Whether the object itself is switched on (its parents may still be off).</summary>
    public bool activeSelf => activeSelfValue;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool activeInHierarchy => activeSelfValue && (transform.parent is not { } p || p.gameObject.activeInHierarchy);

    /// <summary>Switches the object on or off, with its children; components get their enable and disable hooks.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value || IsDestroyed) return;
        var wasActive = activeInHierarchy;
        activeSelfValue = value;
        if (wasActive != activeInHierarchy)
            Context.Lifecycle.OnActiveChanged(this, activeInHierarchy);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/> and wakes it when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Attaches a component made elsewhere (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{name}'.");
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        components.Add(component);
        UiParts |= UiPartsOf(component);
        if (component is Graphic) Context.HitTargetsChanged();
        Context.Lifecycle.OnComponentAdded(component);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    internal bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to the list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        transform.FindInChildren<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        transform.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or above it, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>The first active object with the name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => EngineContext.Current.Scenes.FindActiveByName(name);

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        if (component is Graphic) Context.HitTargetsChanged();
        UiParts = UiPartKind.None;
        foreach (var c in components) UiParts |= UiPartsOf(c);
    }

    internal List<Component> Components => components;

    /// <summary>
    /// Which kinds of user-interface part the object holds (destroyed ones may still count until
    /// they are removed), so drawing and hit testing skip looking for kinds that are not there.
    /// </summary>
    internal UiPartKind UiParts { get; private set; }

    private static UiPartKind UiPartsOf(Component component) => component switch
    {
        Graphic => UiPartKind.Graphic,
        CanvasGroup => UiPartKind.CanvasGroup,
        Mask => UiPartKind.Mask,
        RectMask2D => UiPartKind.RectMask,
        Shadow => UiPartKind.Shadow,
        ScreenVeil => UiPartKind.Veil,
        _ => UiPartKind.None,
    };
}

[Flags]
internal enum UiPartKind : byte
{
    None = 0,
    Graphic = 1,
    CanvasGroup = 2,
    Mask = 4,
    RectMask = 8,
    Shadow = 16,
    Veil = 32,
    Clips = Mask | RectMask,
}
