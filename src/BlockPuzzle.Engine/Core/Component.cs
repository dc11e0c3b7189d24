namespace BlockPuzzle.Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    protected Component() : base(EngineContext.Current) { }

    private protected Component(EngineContext context) : base(context) { }

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public Transform transform => gameObject.transform;

    public RectTransform rectTransform => gameObject.transform as RectTransform
        ?? throw new InvalidOperationException($"'{gameObject.name}' has no rect transform.");

    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner is not null) owner.name = value; }
    }

    internal virtual void Attach(GameObject go)
    {
        if (!ReferenceEquals(go.Context, Context))
            throw new InvalidOperationException("A component must be made in the context of its object.");
        owner = go;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public override string ToString() => $"{name} ({GetType().Name})";
}
