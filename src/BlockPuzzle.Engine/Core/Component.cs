using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace BlockPuzzle.Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    /// <summary>Makes a component in the thread's current context; <see cref="GameObject.AddComponent{T}()"/> attaches it.</summary>
    protected Component() : base(EngineContext.Current) { }

    private protected Component(EngineContext context) : base(context) { }

    /// <summary>The object the component is attached to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    /// <summary>
    /// A part that the scene hands the component after adding it (a label, a button, a panel).
    /// Such a field stays nullable until it is set; reading it through this names the component,
    /// its object and the field when the scene never set it.
    /// </summary>
    protected T Wired<T>([NotNull] T? part, [CallerArgumentExpression(nameof(part))] string field = "") where T : class =>
        part ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' has no {field}: the scene never set it.");

    /// <summary>The transform of the component's object.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The rect transform of the component's object, which must be a user-interface object.</summary>
    public RectTransform rectTransform => gameObject.transform as RectTransform
        ?? throw new InvalidOperationException($"'{gameObject.name}' has no rect transform.");

    /// <inheritdoc/>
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

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    internal bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    /// <summary>The first component of type <typeparamref name="T"/> on the object or below it, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>Every component of type <typeparamref name="T"/> on the object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The first component of type <typeparamref name="T"/> on the object or above it, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <inheritdoc/>
    public override string ToString() => $"{name} ({GetType().Name})";
}
