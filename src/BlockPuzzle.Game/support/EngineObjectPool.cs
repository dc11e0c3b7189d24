/// <summary>The engine's pool of the context, as the pool spawning goes through unless a test registers another.</summary>
public sealed class EngineObjectPool : IObjectPool
{
    private readonly EngineContext context;

    public EngineObjectPool(EngineContext context) => this.context = context;

    public GameObject? Take(string key) => context.Pools.Spawn(key);

    public bool Return(GameObject item)
    {
        if (!context.Pools.IsSpawned(item)) return false;
        context.Pools.Despawn(item);
        return true;
    }
}
