/*
 * Checks that SpawnUtility hands out copies from the engine's pool, takes them back and copes with
 * objects the pool does not know. A template registered by name builds a copy on the first Spawn,
 * Despawn switches it off under a given parent, and the next Spawn returns that same copy.
 * SpawnUtility is given no context, so it works on the game of the host built for each test.
 */
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Support;

public class SpawnUtilityTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Spawning_goes_through_the_engine_pool_and_reuses_returned_copies()
    {
        var context = host.Context;
        // Registered before the first Spawn, which looks the template up by this name and returns
        // the Marker it adds.
        context.Templates.Register("Square", go => go.AddComponent<Marker>());
        var parent = new GameObject(context, "Board", ui: true).transform;

        var first = SpawnUtility.Spawn<Marker>("Square", parent)!;
        Assert.Same(parent, first.transform.parent);
        SpawnUtility.Despawn(first.transform, parent);
        Assert.False(first.gameObject.activeSelf);

        var second = SpawnUtility.Spawn<Marker>("Square", parent)!;
        Assert.Same(first, second);
        Assert.True(second.gameObject.activeSelf);
        // The one returned copy is in use again as second, so the pool has none waiting and builds
        // another.
        var third = SpawnUtility.Spawn<Marker>("Square", parent)!;
        Assert.NotSame(second, third);
    }

    [Fact]
    public void A_returned_copy_waits_switched_off_under_the_parent_it_was_returned_under()
    {
        var context = host.Context;
        context.Templates.Register("Square", go => go.AddComponent<Marker>());
        var board = new GameObject(context, "Board", ui: true).transform;
        var poolParent = new GameObject(context, "PoolParent", ui: true).transform;

        var copy = SpawnUtility.Spawn<Marker>("Square", board)!;
        // The pool parent differs from the board, so the checks can tell the move out on return
        // from the move back on reuse.
        SpawnUtility.Despawn(copy.transform, poolParent);

        Assert.Same(poolParent, copy.transform.parent);
        Assert.False(copy.gameObject.activeSelf);
        Assert.Same(copy, SpawnUtility.Spawn<Marker>("Square", board));
        Assert.Same(board, copy.transform.parent);
    }

    [Fact]
    public void Returning_an_object_the_pool_never_handed_out_leaves_it_in_place()
    {
        var context = host.Context;
        var parent = new GameObject(context, "Board", ui: true).transform;
        var stray = new GameObject(context, "Stray", ui: true);
        // The stray was not created under parent. Despawn moves it there but leaves it active,
        // unlike a pooled copy, which is switched off.
        SpawnUtility.Despawn(stray.transform, parent);
        Assert.True(stray.activeSelf);
        Assert.Same(parent, stray.transform.parent);
    }

    private sealed class Marker : ScriptComponent { }
}
