/*
 * Follows the coins that fly up when a booster is paid for, from CoinAnimation through the rise
 * and the shrink back to the shared pool. Coins in flight are active children of the spender, and
 * finished ones wait under the pool's root. The tests count both places while stepping time, with
 * a full round supplying the spender.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Gameplay.Round;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

public sealed class CoinReductObjectTests : IDisposable
{
    private readonly RoundDriver round = new();
    private readonly CoinReductObject spender;

    public CoinReductObjectTests()
    {
        // Instance is looked up after the round's context is made current, so that it belongs to
        // this round.
        round.Host.Context.MakeCurrent();
        spender = RotateShapeController.Instance.coinReductObject!;
    }

    public void Dispose() => round.Dispose();

    private ObjectPool Pool => round.Host.Context.Pools;

    private List<Transform> CoinsInFlight() =>
        Enumerable.Range(0, spender.transform.childCount).Select(spender.transform.GetChild).Where(c => c.gameObject.activeSelf).ToList();

    [Fact]
    public void A_coin_rises_half_a_unit_shrinks_and_goes_back_to_the_pool()
    {
        var start = spender.transform.position;
        spender.CoinAnimation();
        var coin = Assert.Single(CoinsInFlight());
        Assert.True(System.Numerics.Vector3.Distance(start, coin.position) < 1e-4f);
        Assert.Equal(System.Numerics.Vector3.One, coin.localScale);

        // The extra 0.02 s makes sure the rise has ended while the shrinking has hardly begun, so
        // the coin is still in flight at its full height.
        round.Host.StepSeconds(CoinReductObject.RiseSeconds + 0.02f);
        Assert.Equal(start.Y + CoinReductObject.Rise, coin.position.Y, 3);
        Assert.Equal(start.X, coin.position.X, 3);

        round.Host.StepSeconds(CoinReductObject.ShrinkSeconds + 0.05f);
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(1, Pool.FreeCount(ShapeTable.CoinTemplatePath));
        // It waits with the pool, which outlives the scene, not under the play screen.
        Assert.Same(Pool.Root, coin.parent);
    }

    [Fact]
    public void Overlapping_runs_fly_their_own_coins_and_the_next_run_reuses_one()
    {
        spender.CoinAnimation();
        round.Host.StepSeconds(0.3f);
        spender.CoinAnimation();
        Assert.Equal(2, CoinsInFlight().Count);

        round.Host.StepSeconds(1f);
        // At 1.3 s the first coin is back, while the second, started 0.3 s later, has flown for 1
        // s and is still out. The next 0.4 s bring it home as well.
        Assert.Single(CoinsInFlight());
        round.Host.StepSeconds(0.4f);
        Assert.Empty(CoinsInFlight());
        Assert.Equal(2, Pool.FreeCount(ShapeTable.CoinTemplatePath));

        spender.CoinAnimation();
        var again = Assert.Single(CoinsInFlight());
        // A pooled coin was last seen shrunk, so full size here shows that its scale is set again
        // on reuse.
        Assert.Equal(System.Numerics.Vector3.One, again.localScale);
        // Two coins were free and one was taken; a newly made coin would have left the count at 2.
        Assert.Equal(1, Pool.FreeCount(ShapeTable.CoinTemplatePath));
    }

    [Fact]
    public void A_coin_in_flight_when_the_round_ends_leaves_the_pool_usable()
    {
        spender.CoinAnimation();
        round.Host.StepSeconds(0.2f);
        // The scene is replaced 0.2 s into the flight, taking away the spender the coin hangs
        // under.
        round.Host.Context.Scenes.LoadScene(BlockPuzzle.Game.Scenes.MainSceneBuilder.Name);
        round.Host.StepSeconds(2f);

        var next = RotateShapeController.Instance.coinReductObject!;
        next.CoinAnimation();
        round.Host.StepSeconds(1.5f);
        Assert.Equal(0, round.Host.Context.Log.ErrorCount);
        // At least one, because the test leaves open whether the interrupted coin came back too.
        Assert.True(Pool.FreeCount(ShapeTable.CoinTemplatePath) >= 1);
    }
}
