/*
 * Checks how a score selects a band from a table of point limits, and how a lock remembers the
 * highest band reached. ChangeNewLimitIndex returns the band with two flags, Rebuild and
 * StoreLock, and can also change the lock object passed in, so each test makes its own lock.
 * SetBreakLimit handles a new best and returns null when nothing changes.
 */
using API.Model;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

public class ScoreBandRulesTests
{
    private static List<LimitIndexEntity> Bands(params (int Id, int Min, int Max)[] rows) =>
        rows.Select(r => new LimitIndexEntity { limit_ID = r.Id, min_Point = r.Min, max_Point = r.Max }).ToList();

    private static readonly List<LimitIndexEntity> ThreeBands = Bands((1, 0, 99), (2, 100, 299), (3, 300, 999));

    [Fact]
    public void An_open_lock_moves_the_band_up_once_and_never_back()
    {
        var bandLock = new GameLimitBreak();
        // 150 lies in 100 to 299, so band 1 gives way to band 2 with a rebuild. 200 lies in the
        // same band, so the second call raises no flag.
        var first = ScoreBandRules.ChangeNewLimitIndex(ThreeBands, ThreeBands[0], bandLock, 150);
        var second = ScoreBandRules.ChangeNewLimitIndex(ThreeBands, first.Current, bandLock, 200);

        Assert.Equal((2, true, false), (first.Current.limit_ID, first.Rebuild, first.StoreLock));
        Assert.Equal((2, false, false), (second.Current.limit_ID, second.Rebuild, second.StoreLock));
        Assert.False(bandLock.isBreak);
    }

    [Fact]
    public void Passing_the_top_band_sets_the_lock_and_then_nothing_more_happens()
    {
        var bandLock = new GameLimitBreak();
        // 1000 is one past the top band's maximum of 999, so one call goes from band 1 to band 3.
        var past = ScoreBandRules.ChangeNewLimitIndex(ThreeBands, ThreeBands[0], bandLock, 1000);
        var later = ScoreBandRules.ChangeNewLimitIndex(ThreeBands, past.Current, bandLock, 5000);

        Assert.Equal((3, true, true), (past.Current.limit_ID, past.Rebuild, past.StoreLock));
        Assert.True(bandLock.isBreak);
        Assert.Equal(3, bandLock.limitEntity.limit_ID);
        Assert.False(later.Rebuild || later.StoreLock);
    }

    [Fact]
    public void A_set_lock_raises_a_fresh_band_to_the_stored_one()
    {
        var bandLock = new GameLimitBreak { isBreak = true, limitEntity = ThreeBands[2] };
        // A score of 10 alone belongs to band 1, so band 3 can only come from the lock. The lock
        // is unchanged, hence no StoreLock.
        var change = ScoreBandRules.ChangeNewLimitIndex(ThreeBands, new LimitIndexEntity(), bandLock, 10);
        Assert.Equal((3, true, false), (change.Current.limit_ID, change.Rebuild, change.StoreLock));
    }

    [Fact]
    public void A_set_lock_records_a_higher_band_reached()
    {
        var bandLock = new GameLimitBreak { isBreak = true, limitEntity = ThreeBands[0] };
        var change = ScoreBandRules.ChangeNewLimitIndex(ThreeBands, ThreeBands[0], bandLock, 150);
        Assert.Equal((2, true, true), (change.Current.limit_ID, change.Rebuild, change.StoreLock));
        Assert.Equal(2, bandLock.limitEntity.limit_ID);
    }

    [Theory]
    [InlineData(3, 1, 3)]   // 1 + 2 >= 3 - 1: straight to the top
    [InlineData(10, 2, 2)]  // only the lock is set
    [InlineData(10, 7, 10)]
    public void A_new_best_sets_the_lock_and_may_lift_the_band_to_the_top(int bandCount, int currentId, int expectedId)
    {
        var bands = Enumerable.Range(1, bandCount).Select(i => (i, i * 100, i * 100 + 99)).ToArray();
        var table = Bands(bands);
        var bandLock = new GameLimitBreak();

        // The lift needs currentId + 2 >= bandCount - 1. With ten bands, 2 + 2 = 4 is below 9 and
        // the band stays, while 7 + 2 = 9 reaches it and gives band 10.
        var change = ScoreBandRules.SetBreakLimit(table, table[currentId - 1], bandLock);

        Assert.NotNull(change);
        Assert.Equal(expectedId, change!.Value.Current.limit_ID);
        Assert.True(change.Value.Rebuild && change.Value.StoreLock && bandLock.isBreak);
    }

    [Fact]
    public void A_new_best_in_the_top_band_changes_nothing()
    {
        var bandLock = new GameLimitBreak();
        Assert.Null(ScoreBandRules.SetBreakLimit(ThreeBands, ThreeBands[2], bandLock));
        Assert.False(bandLock.isBreak);
    }
}
