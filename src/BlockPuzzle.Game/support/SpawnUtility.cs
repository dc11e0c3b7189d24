/// <summary>Puts copies of templates into the scene: pooled ones by name, and plain new ones.</summary>
public static class SpawnUtility
{
    /// <summary>Makes the pool the one this context's spawning goes through.</summary>
    public static void UsePool(EngineContext context, IObjectPool pool) => context.Instances.Set(pool);

    /// <summary>A copy from the pool under the parent, keeping its place in the world, at scale 1 and shown; null when the pool has none.</summary>
    public static T? Spawn<T>(string key, Transform? parent) where T : class
    {
        var item = Pool().Take(key);
        if (item is null) return null;
        item.transform.SetParent(parent, true);
        item.transform.localScale = Vector3.One;
        item.SetActive(true);
        return item.GetComponent<T>();
    }

    /// <summary>Puts the object under the parent and hands it back to the pool; an object the pool did not hand out stays there, shown.</summary>
    public static void Despawn(Transform item, Transform? parent)
    {
        item.SetParent(parent, true);
        Pool().Return(item.gameObject);
    }

    /// <summary>A new (not pooled) copy of the template as the parent's last child.</summary>
    public static T Instantiate<T>(Template template, Transform? parent) where T : class =>
        InstantiateAs<T>(template, parent) ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name}.");

    /// <summary>A new copy of the template; its <typeparamref name="T"/>, or null when it has none.</summary>
    public static T? InstantiateAs<T>(Template template, Transform? parent) where T : class =>
        EngineObject.Instantiate(template, parent).GetComponent<T>();

    private static IObjectPool Pool()
    {
        var context = EngineContext.Current;
        if (context.Instances.Get<IObjectPool>() is { } pool) return pool;
        var enginePool = new EngineObjectPool(context);
        context.Instances.Set<IObjectPool>(enginePool);
        return enginePool;
    }
}
