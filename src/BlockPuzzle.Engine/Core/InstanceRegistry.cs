namespace BlockPuzzle.Engine;

/// <summary>
/// Per-context storage for "one instance per type" registrations, so single-instance managers
/// of two contexts (two test hosts, say) never see each other.
/// </summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, object> instances = new();

    /// <summary>The instance registered for <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => instances.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Registers the instance for <typeparamref name="T"/>, in place of any earlier one.</summary>
    public void Set<T>(T instance) where T : class => instances[typeof(T)] = instance;

    /// <summary>Forgets the instance registered for <typeparamref name="T"/>.</summary>
    public void Clear<T>() where T : class => instances.Remove(typeof(T));
}
