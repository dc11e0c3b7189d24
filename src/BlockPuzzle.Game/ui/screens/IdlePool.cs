namespace Project.Game;

/// <summary>Empties the shared pool of the copies waiting for reuse before a scene change; copies in use stay and end with their scene.</summary>
public static class IdlePool
{
    public static void Clear(EngineContext context)
    {
        var pools = context.Pools;
        var root = pools.Root;
        for (var i = root.childCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i).gameObject;
            if (!child.activeSelf && !pools.IsSpawned(child)) EngineObject.Destroy(child);
        }
    }
}
