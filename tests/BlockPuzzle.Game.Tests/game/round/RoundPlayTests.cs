/*
 * Plays rounds in the real scene and checks the board, tray, score and store afterwards. Where a
 * drop is needed, the anchor square comes from FirstFit or is picked by hand, RoundDriver drags
 * the shape there, and time is advanced so that the effects finish before the assertions. Landing
 * predicts the squares a shape will cover, and ClearBoard gives a known empty board to build a
 * situation on. Both round endings are triggered more than once, since a repeated call must change
 * nothing.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Scenes;
using Helper.Gameplay;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>Whole rounds of the play scene driven by the scripted pointer.</summary>
public class RoundPlayTests
{
    [Fact]
    public void A_dropped_shape_fills_its_squares_and_leaves_the_tray()
    {
        using var driver = new RoundDriver();
        var shape = driver.Tray.ShapeIn(0)!;
        var blocks = shape.ShapeBlocks.Count;
        var anchor = driver.FirstFit(0)!;
        var landing = Landing(driver.Round, shape, anchor);

        driver.DropOn(0, anchor);
        driver.Host.StepSeconds(0.2f);

        Assert.All(landing, square => Assert.True(square.isFilled));
        Assert.Equal(blocks, landing.Count);
        Assert.NotSame(shape, driver.Tray.ShapeIn(0));
        Assert.Null(driver.Round.currentShape);
        // A lower bound of one point per block, which leaves room for anything else the drop may
        // score.
        Assert.True(ScoreController.Instance.score >= blocks);
    }

    [Fact]
    public void A_shape_let_go_off_the_board_goes_back_to_its_slot()
    {
        using var driver = new RoundDriver();
        var shape = driver.Tray.ShapeIn(1)!;
        var filledBefore = driver.Round.blockGrid.Count(b => b.isFilled);
        var pointer = driver.Host.Pointer;
        var start = driver.Screen(shape.transform.position);

        pointer.Press(start);
        // The x stays at the slot and only y goes to 1880, which ends outside the board, so the
        // release finds no landing square.
        pointer.Move(new Vector2(start.X, 1880f), 8);
        pointer.Release();
        driver.Host.StepSeconds(0.3f);

        Assert.Same(shape, driver.Tray.ShapeIn(1));
        Assert.Equal(filledBefore, driver.Round.blockGrid.Count(b => b.isFilled));
        Assert.Equal(Vector3.One, shape.transform.localScale);
        Assert.Null(driver.Round.currentShape);
    }

    [Fact]
    public void Clearing_the_last_target_completes_the_round_once_and_advances_the_level()
    {
        using var driver = new RoundDriver(beforeStart: store => store.CURRENT_LEVEL = 1);
        var round = driver.Round;
        var shape = driver.Tray.ShapeIn(0)!;
        ClearBoard(round);
        // Landing subtracts startOffsetY from the column, so an anchor in that column cancels it
        // and each block lands in its own columnID.
        var anchor = round.blockGrid[GridHelper.ConvertToGridIndex(4, shape.startOffsetY, round.columnCount)];
        var landing = Landing(round, shape, anchor);
        // Every other square of the rows the shape lands in is filled; one of them is the level's target.
        var rows = landing.Select(b => b.rowID).Distinct().ToList();
        foreach (var square in round.blockGrid.Where(b => rows.Contains(b.rowID) && !landing.Contains(b))) square.isFilled = true;
        var target = round.blockGrid.First(b => b.isFilled);
        target.isTarget = true;
        round.targetNum = 1;
        var coins = CoinManager.Instance.Coin;

        driver.DropOn(0, anchor);
        driver.Host.StepSeconds(1f);
        // These calls repeat an ending the drop has already brought about. A second completion or
        // a late game over would show below as level 3, a doubled coin reward or a PLAY_TIME_NUM
        // of 1.
        round.OnGameCompleted();
        round.OnGameOver();

        Assert.True(round.IsRoundOver);
        Assert.Equal(0, round.targetNum);
        Assert.Equal(2, driver.Store.LoadDataByKey<int>(StoredKeys.CURRENT_LEVEL));
        Assert.Equal(CoinManager.Instance.Coin, driver.Store.LoadDataByKey<int>(StoredKeys.COIN));
        Assert.Equal(0, driver.Store.PLAY_TIME_NUM);
        Assert.Equal(coins + round.remoteConfig._newLvlCoin, CoinManager.Instance.Coin);
        Assert.All(round.blockGrid.Where(b => rows.Contains(b.rowID)), b => Assert.False(b.isFilled));
        Assert.True(driver.Outcome);
    }

    [Fact]
    public void A_tray_with_no_place_left_ends_the_round_in_game_over_once()
    {
        using var driver = new RoundDriver();
        var round = driver.Round;
        // A full board: no tray shape fits anywhere.
        foreach (var square in round.blockGrid) square.isFilled = true;

        driver.Tray.CheckOnBoardShapeStatus();
        // A second check on the same full board must not count another finished round:
        // PLAY_TIME_NUM stays at 1.
        driver.Tray.CheckOnBoardShapeStatus();
        driver.Host.StepSeconds(0.5f);

        Assert.True(round.IsRoundOver);
        Assert.Equal(1, driver.Store.PLAY_TIME_NUM);
        Assert.True(driver.Store.END_SESSION);
        Assert.Equal("", driver.Store.GAME_DATA);
        Assert.False(driver.Outcome);

        // Input after the end picks nothing up.
        driver.Host.Pointer.Click(new Vector2(540f, 480f));
        Assert.Null(round.currentShape);
    }

    [Fact]
    public void The_reroll_booster_deals_a_new_tray_and_charges_its_price()
    {
        using var driver = new RoundDriver();
        var before = Enumerable.Range(0, 3).Select(i => driver.Tray.ShapeIn(i)).ToList();
        var coins = CoinManager.Instance.Coin;

        driver.Click("RerollButton");
        driver.Host.StepSeconds(0.5f);

        Assert.Equal(coins - MainSceneBuilder.RerollPrice, CoinManager.Instance.Coin);
        Assert.Equal(1, driver.Tray.RandomCount);
        for (var i = 0; i < 3; i++)
        {
            Assert.NotNull(driver.Tray.ShapeIn(i));
            Assert.NotSame(before[i], driver.Tray.ShapeIn(i));
        }
    }

    /// <summary>
    /// Maps each block of the shape to a board square relative to the anchor. The blocks hold
    /// positions inside the shape, and the start offsets shift them: added to the row, subtracted
    /// from the column. With an anchor in row 4 and startOffsetX 0, a block in row 1 lands in row
    /// 5.
    /// </summary>
    private static List<Block> Landing(GamePlay round, ShapeInfo shape, Block anchor) =>
        shape.ShapeBlocks.Select(b => round.blockGrid[GridHelper.ConvertToGridIndex(
            anchor.rowID + b.rowID + shape.startOffsetX, anchor.columnID + b.columnID - shape.startOffsetY, round.columnCount)]).ToList();

    private static void ClearBoard(GamePlay round)
    {
        foreach (var square in round.blockGrid)
        {
            square.isFilled = false;
            square.isTarget = false;
        }
        // Reset together with the flags, so the count agrees with a board that has no target
        // squares.
        round.targetNum = 0;
    }
}
