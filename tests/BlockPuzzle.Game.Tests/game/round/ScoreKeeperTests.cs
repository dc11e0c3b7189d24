/*
 * Feeds points into ScoreController, directly or through a drop, and checks what reaches the
 * profile, the best-score callback, the milestone events and the saved progress. Tests that need a
 * history seed the store through beforeStart, and recorders take the place of submitBestScore or
 * events. AddScore then adds to the running score and also runs the record check, the milestone
 * check and the save. Values are read back through LoadDataByKey too, because the copy in memory
 * alone would not prove that they were stored.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Scenes;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>The score keeper over the player's store: month best, the popup once a round, milestones and the saved progress.</summary>
public class ScoreKeeperTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_score_past_the_best_is_recorded_and_celebrated_only_after_the_first_round(int finishedRounds, bool popup)
    {
        using var driver = new RoundDriver(beforeStart: store => store.PLAY_TIME_NUM = finishedRounds);
        var keeper = ScoreController.Instance;
        var submitted = new List<int>();
        keeper.submitBestScore = submitted.Add;

        keeper.AddScore(40);
        // Read between the two gains, because the first one, 40, already has to bring the popup
        // up.
        var popupShown = keeper.newBestScore!.activeSelf;
        keeper.AddScore(30);

        var now = driver.Host.Context.Clock.UtcNow;
        Assert.Equal(70, driver.Store.USER_PROFILE.score!.GetCurrentMonthScore(now));
        Assert.Equal(70, driver.Store.LoadDataByKey<API.Model.UserProfile>(StoredKeys.USER_PROFILE).score!.GetBestScore());
        // Gains add up, so the totals 40 and then 70 are submitted, not the gains 40 and 30.
        Assert.Equal(new[] { 40, 70 }, submitted);
        Assert.Equal(popup, popupShown);
        Assert.Equal(popup, keeper.newBestBool);
        Assert.Equal(popup, driver.Store.VFX_BEST_SCORE);
    }

    [Fact]
    public void A_score_equal_to_the_best_records_nothing()
    {
        using var driver = new RoundDriver(beforeStart: store => SetBest(store, 50));
        var keeper = ScoreController.Instance;
        var submitted = new List<int>();
        keeper.submitBestScore = submitted.Add;

        keeper.AddScore(50);

        Assert.Empty(submitted);
        Assert.False(keeper.newBestBool);
    }

    [Fact]
    public void This_months_best_is_recorded_and_submitted_under_a_higher_best_of_an_earlier_month()
    {
        using var driver = new RoundDriver(beforeStart: store =>
        {
            store.PLAY_TIME_NUM = 3;
            var now = store.Context.Clock.UtcNow;
            var earlier = now.AddMonths(-1);
            // Last month's 900 stays the overall best, so the 300 scored below is a record for
            // this month only.
            store.USER_PROFILE.score!.UpdateMonthScore(earlier.Month, earlier.Year, 900);
        });
        var keeper = ScoreController.Instance;
        var submitted = new List<int>();
        keeper.submitBestScore = submitted.Add;

        keeper.AddScore(300);
        // A zero gain runs the check again on the unchanged total of 300 and must not submit it
        // twice.
        keeper.AddScore(0);

        var now = driver.Host.Context.Clock.UtcNow;
        var stored = driver.Store.LoadDataByKey<API.Model.UserProfile>(StoredKeys.USER_PROFILE).score!;
        Assert.Equal(300, stored.GetCurrentMonthScore(now));
        Assert.Equal(900, stored.GetBestScore());
        Assert.Equal(new[] { 300 }, submitted);
        Assert.False(keeper.newBestBool);
    }

    [Fact]
    public void Milestones_follow_the_best_score_one_per_gain_in_list_order()
    {
        using var driver = new RoundDriver(beforeStart: store => SetBest(store, 5000));
        var keeper = ScoreController.Instance;
        var events = new LoggedGameEvents(driver.Host.Context.Log);
        keeper.events = events;

        // Each call reports at most one milestone, even with a gain of zero: the best of 5000 is
        // past both, so the first call sends 500 and the second 1000.
        keeper.AddScore(0);
        keeper.AddScore(0);

        Assert.Equal(new[]
        {
            "attribution ACHIEVE_500_POINT", "design ACHIEVE_500_POINT",
            "attribution ACHIEVE_1000_POINT", "design ACHIEVE_1000_POINT",
        }, events.Sent);
        var stored = driver.Store.LoadDataByKey<API.Model.TrackingPointList>(StoredKeys.TRACKING_POINT).trackingPoints!;
        // isShot marks a milestone as sent; the third stays false after only two calls.
        Assert.Equal(new[] { true, true, false }, stored.Take(3).Select(p => p.isShot));
    }

    [Fact]
    public void Every_gain_saves_the_board_the_tray_and_the_score_and_the_saved_round_reads_back()
    {
        using var driver = new RoundDriver();
        var round = driver.Round;
        round.blockGrid[0].blockID = 3;
        round.blockGrid[0].isFilled = true;

        ScoreController.Instance.AddScore(25);

        var saved = GameProgressManager.Instance.GetPreviousSessionData("")!;
        Assert.Equal(25, saved.score);
        Assert.Equal(10, saved.rows.Count);
        // A row is saved as comma-separated block ids with -1 for a square without a block, so
        // index 0 gives 3 and its empty neighbour -1.
        Assert.StartsWith("3,-1,", saved.rows[0]);
        Assert.Equal(driver.Tray.GetAllOnBoardShapeNames(), saved.shapeInfo);
        Assert.Equal(driver.Store.GAME_DATA, driver.Store.LoadDataByKey<string>(StoredKeys.GAME_DATA));

        GameProgressManager.Instance.ClearProgress();
        Assert.Null(GameProgressManager.Instance.GetPreviousSessionData(""));
        Assert.Equal("", driver.Store.LoadDataByKey<string>(StoredKeys.GAME_DATA));
    }

    [Fact]
    public void A_placement_scores_its_blocks_and_saves_the_board_it_leaves()
    {
        using var driver = new RoundDriver();
        var blocks = driver.Tray.ShapeIn(0)!.ShapeBlocks.Count;

        driver.DropOn(0, driver.FirstFit(0)!);
        driver.Host.StepSeconds(0.2f);

        Assert.True(ScoreController.Instance.score >= blocks);
        var saved = GameProgressManager.Instance.ParseResource("")!;
        Assert.Equal(ScoreController.Instance.score, saved.score);
        // Counts each id other than -1 over all rows, so the saved text can be compared with the
        // live grid after the drop.
        var placed = saved.rows.Sum(row => row.Split(',').Count(id => id != "-1"));
        Assert.Equal(driver.Round.blockGrid.Count(b => b.blockID != -1), placed);
    }

    /// <summary>
    /// Writes the best under the current month of the test clock; a total has to exceed it to count
    /// as a record.
    /// </summary>
    private static void SetBest(DBController store, int best)
    {
        var now = store.Context.Clock.UtcNow;
        store.USER_PROFILE.score!.UpdateMonthScore(now.Month, now.Year, best);
    }
}
