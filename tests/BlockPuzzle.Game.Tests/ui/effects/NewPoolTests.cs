/*
 * Checks that NewPool tops up a list of hidden copies of a template and keeps that list free of
 * destroyed or foreign objects. Each test registers the Block template, builds a pool on a fresh
 * object and calls PoolObjects with the total wanted, not the number to add. Whether a step comes
 * before that call matters, because the pool drops its scene list when it starts.
 */
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class NewPoolTests : EffectTests
{
    private readonly Template block;

    public NewPoolTests() => block = stage.Context.Templates.Register("Block", go => go.AddComponent<Image>());

    private NewPool Pool(GameObject? holder = null) => stage.Add<NewPool>(holder ?? stage.Ui("Pool", image: false));

    // Each call tops the list up to its count; the list never shrinks.
    [Theory]
    [InlineData(new[] { 3 }, new[] { 3 })]
    [InlineData(new[] { 3, 3 }, new[] { 3, 3 })]
    [InlineData(new[] { 3, 5 }, new[] { 3, 5 })]
    [InlineData(new[] { 5, 3 }, new[] { 5, 5 })]
    [InlineData(new[] { 0, -2, 1 }, new[] { 0, 0, 1 })]
    public void Copies_are_added_hidden_under_the_pool_up_to_the_count(int[] counts, int[] sizes)
    {
        var pool = Pool();
        // The pool starts in this step, so the list taken next is the one it goes on using.
        stage.Step();
        var list = pool.GetPool();
        var seen = new List<GameObject>();
        for (var i = 0; i < counts.Length; i++)
        {
            pool.PoolObjects(block, counts[i]);
            Assert.Equal(sizes[i], list.Count);
            // Earlier copies must stay at the front in the same order; new ones go only to the
            // end.
            Assert.Equal(seen, list.Take(seen.Count));
            seen = list.ToList();
        }
        Assert.Same(list, pool.GetPool());
        Assert.All(list, go => Assert.False(go.activeSelf));
        Assert.All(list, go => Assert.Same(pool.transform, go.transform.parent));
    }

    [Fact]
    public void Copies_shown_by_a_caller_still_count_and_copies_destroyed_are_never_handed_out_again()
    {
        var pool = Pool();
        stage.Step();
        pool.PoolObjects(block, 3);
        var list = pool.GetPool();
        list[0].SetActive(true);
        EngineObject.Destroy(list[1]);
        stage.Step();
        // The shown copy and the hidden one count as two, so a single new copy replaces the
        // destroyed one, and the shown one is not hidden again.
        pool.PoolObjects(block, 3);
        Assert.Equal(3, list.Count);
        Assert.All(list, go => Assert.True(go != null));
        Assert.True(list[0].activeSelf);
    }

    [Fact]
    public void A_pool_destroyed_with_its_scene_hands_out_nothing_it_held()
    {
        var pool = Pool();
        pool.PoolObjects(block, 2);
        stage.Step();
        Assert.Equal(2, pool.GetPool().Count);
        stage.Context.Scenes.AddToBuild("Next", _ => { });
        stage.Context.Scenes.LoadScene("Next");
        stage.Step(2);
        Assert.True(pool == null);
        // The engine object compares equal to null by now, but the C# object can still be called
        // and must return an empty list.
        Assert.Empty(pool!.GetPool());
    }

    [Fact]
    public void The_scene_list_is_dropped_at_start_but_copies_made_before_it_are_kept()
    {
        var stray = stage.Ui("Stray");
        var pool = stage.Add<NewPool>(stage.Ui("Pool", image: false), p => p.poolList = [stray]);
        pool.PoolObjects(block, 2);
        stage.Step();
        // Had the stray counted towards the 2, only one copy would have been made and be left now.
        Assert.Equal(2, pool.GetPool().Count);
        Assert.DoesNotContain(stray, pool.GetPool());
    }
}
