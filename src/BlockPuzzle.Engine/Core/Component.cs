using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace BlockPuzzle.Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    protected Component() : base(EngineContext.Current) { }

    private protected Component(EngineContext context) : base(context) { }

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    /// <summary>
    /// A part that the scene hands the component after adding it (a label, a button, a panel).
    /// Such a field stays nullable until it is set; reading it through this names the component,
    /// its object and the field when the scene never set it.
    /// </summary>
    protected T Wired<T>([NotNull] T? part, [CallerArgumentExpression(nameof(part))] string field = "") where T : class =>
        part ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' has no {field}: the scene never set it.");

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
    internal bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public override string ToString() => $"{name} ({GetType().Name})";
}
