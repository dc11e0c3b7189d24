/*
 * Exercises the engine's object pool through a headless host: reuse of despawned copies, misuse,
 * scene changes and unknown templates. The constructor registers a "Tile" template and two empty
 * scenes, then loads "Play" and steps a frame, so that every test spawns into a running scene.
 * xUnit builds a new instance for each test, so pool contents, log counts and the build counter
 * start afresh.
 */
using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Engine.Tests.Pooling;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Rises each time the template builds a copy, which tells a new copy from a reused one.
    /// </summary>
    private int builds;

    public ObjectPoolTests()
    {
        Context.Templates.Register("Tile", go => { builds++; go.AddComponent<Marker>(); });
        Context.Scenes.AddToBuild("Play", _ => { });
        Context.Scenes.AddToBuild("Other", _ => { });
        Context.Scenes.LoadScene("Play");
        host.Step();
    }

    private EngineContext Context => host.Context;
    private ObjectPool Pool => Context.Pools;

    public void Dispose() => host.Dispose();

    private sealed class Marker : ScriptComponent;

    [Fact]
    public void A_despawned_copy_is_reused_last_in_first_out_and_reactivated()
    {
        var parent = new GameObject(Context, "Board", ui: true).transform;
        var a = Pool.Spawn("Tile", parent)!;
        var b = Pool.Spawn("Tile", parent)!;
        Assert.Equal("Tile(Clone)", a.name);
        Assert.Same(parent, a.transform.parent);

        Pool.Despawn(a);
        Pool.Despawn(b);
        Assert.False(b.activeInHierarchy);
        Assert.Same(Pool.Root, b.transform.parent);

        // Changes the scale while the copy is free; the spawn below must put it back to one, or a
        // reused tile would keep its last user's size.
        b.transform.localScale = new Vector3(3, 3, 3);
        // b was despawned last, so it comes out before a. Four spawns in all then leave builds at
        // 2.
        Assert.Same(b, Pool.Spawn("Tile", parent));
        Assert.Same(a, Pool.Spawn<Marker>("Tile", parent)!.gameObject);
        Assert.True(b.activeInHierarchy);
        Assert.Equal(Vector3.One, b.transform.localScale);
        Assert.Equal(2, builds);
    }

    /// <summary>
    /// The two numbers are the warnings the action should add and the free copies it should leave.
    /// In the first case one despawn frees the copy and the repeat only warns, giving 1 and 1; in
    /// the second the spawned tile stays in use, giving 1 and 0.
    /// </summary>
    public static TheoryData<string, Action<ObjectPool, GameObject, EngineContext>, int, int> Misuse => new()
    {
        { "despawned twice", (pool, go, _) => { pool.Despawn(go); pool.Despawn(go); }, 1, 1 },
        { "not made by the pool", (pool, _, ctx) => pool.Despawn(new GameObject(ctx, "Stranger")), 1, 0 },
    };

    [Theory, MemberData(nameof(Misuse))]
    public void Misused_despawns_are_logged_and_never_hand_a_copy_out_twice(string what, Action<ObjectPool, GameObject, EngineContext> act, int warnings, int free)
    {
        var go = Pool.Spawn("Tile")!;
        var before = Context.Log.WarningCount;
        act(Pool, go, Context);
        Assert.True(warnings == Context.Log.WarningCount - before, what);
        Assert.Equal(free, Pool.FreeCount("Tile"));
        // Had the double despawn listed the copy as free twice, these two spawns would return the
        // same object.
        var first = Pool.Spawn("Tile");
        var second = Pool.Spawn("Tile");
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Copies_destroyed_with_their_scene_are_dropped_and_free_copies_survive()
    {
        var inScene = Pool.Spawn("Tile")!;
        var waiting = Pool.Spawn("Tile")!;
        // Despawning moves this copy under Pool.Root, so it outlives the scene, while inScene is
        // still in use there and is destroyed with it.
        Pool.Despawn(waiting);

        Context.Scenes.LoadScene("Other");
        host.Step(2);

        Assert.True(inScene.IsDestroyed);
        Assert.False(waiting.IsDestroyed);
        Pool.Despawn(inScene); // a destroyed copy is ignored quietly
        Assert.Equal(0, Pool.SpawnedCount);
        Assert.Same(waiting, Pool.Spawn("Tile"));
        Assert.NotSame(inScene, Pool.Spawn("Tile"));
    }

    [Fact]
    public void A_destroyed_free_copy_is_never_handed_out()
    {
        var go = Pool.Spawn("Tile")!;
        Pool.Despawn(go);
        // Destroys the copy without telling the pool, which must notice this at the next spawn and
        // build another.
        EngineObject.DestroyImmediate(go);
        var fresh = Pool.Spawn("Tile");
        Assert.NotNull(fresh);
        Assert.NotSame(go, fresh);
    }

    [Fact]
    public void An_unknown_template_gives_null_and_an_error()
    {
        Assert.Null(Pool.Spawn("Nope"));
        Assert.Contains(host.LogRecorder.Errors, e => e.Contains("Nope"));
    }
}
