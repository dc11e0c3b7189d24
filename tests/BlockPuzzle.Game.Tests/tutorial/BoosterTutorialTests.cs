/*
 * Drives the booster tutorial inside a running round and checks that the board is given back
 * however it ends. SecondRound prepares the store so that PropTutorial may start, and PressBooster
 * waits for it and clicks its copy of the booster button. The tests then finish it by a posted
 * event, a real drop, a game over or an advert offer. Afterwards the cells must accept drops again
 * and the cover must be off. TUTORIAL_PROP_ACTIVE turns true once the tutorial is done, not while
 * it runs.
 */
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Tests.Gameplay.Round;
using Project.Game;
using System.Numerics;
using Tutorial;

namespace BlockPuzzle.Game.Tests.Tutorials;

/// <summary>The booster tutorial in the round after the first lost one: what it locks, and that the round always goes on.</summary>
public class BoosterTutorialTests
{
    // A fixed deal: the tutorial starts only when a dealt shape fits its marked cells.
    private const int DealSeed = 1;

    /// <summary>
    /// One round already played and the tutorial not yet done are what lets it start, and they must
    /// be in the store before the round does. 500 coins pay for the booster; with 0 the press leads
    /// to the advert offer instead.
    /// </summary>
    private static RoundDriver SecondRound(int coins = 500) => new(beforeStart: store =>
    {
        store.PLAY_TIME_NUM = 1;
        store.TUTORIAL_PROP_ACTIVE = false;
        store.COIN = coins;
    }, options: new GameOptions { Random = new SeededRandom(DealSeed) });

    private static PropTutorial Tutorial(RoundDriver driver) => driver.Host.Context.Scenes.FindObjectOfType<PropTutorial>()!;

    /// <summary>
    /// The tutorial locks a cell by switching off its collider, so the collider tells whether a
    /// drop can find it.
    /// </summary>
    private static bool Detectable(Block cell) => cell.boxCollider2D!.enabled;

    /// <summary>
    /// Either image can carry the hint, so a cell is free of it only when both are fully
    /// transparent.
    /// </summary>
    private static bool HintShows(Block cell) => cell.hintImage!.color.a > 0f || cell.hintFlowImage!.color.a > 0f;

    private static void PressBooster(RoundDriver driver)
    {
        // Gives the tutorial time to put its copy of the button on show; before that rotateBtn may
        // be null.
        driver.Host.StepSeconds(1.2f);
        var copy = Tutorial(driver).rotateBtn!;
        Assert.Equal(TutorialController.Instance.container, copy.transform.parent);
        // The click goes through the pointer at the button's place on the screen, so a cover lying
        // in its way would make the test fail.
        driver.Host.Pointer.Click(driver.Screen(copy.transform.position));
        driver.Host.Step(2);
    }

    [Fact]
    public void The_booster_press_locks_every_empty_cell_but_the_three_targets_and_the_broken_lines_put_it_all_back()
    {
        using var driver = SecondRound();
        PressBooster(driver);
        Assert.True(RotateShapeController.Instance.rotateModeIsActive);
        var grid = driver.Round.blockGrid;
        Assert.All(PropTutorial.TargetCells, i => Assert.True(Detectable(grid[i])));
        // Filled cells are left out: the lock is checked for empty cells outside the targets.
        Assert.All(grid.Where((c, i) => !c.isFilled && !PropTutorial.TargetCells.Contains(i)), c => Assert.False(Detectable(c)));
        // The board sits two levels above a cell. While the tutorial runs it hangs under the
        // tutorial's container, and it must have left it by the end.
        var board = grid[0].transform.parent!.parent!;
        Assert.Equal(TutorialController.Instance.container, board.parent);

        // The player's press on a lifted tray shape reaches the round through the tutorial layer.
        var shape = driver.Tray.ShapeIn(1)!;
        // Pressing the tray shape is enough to put the popup and the hand away, even though it is
        // released without a drop on the targets.
        driver.Host.Pointer.Press(driver.Screen(shape.transform.position));
        driver.Host.Pointer.Release();
        driver.Host.StepSeconds(0.5f);
        Assert.False(TutorialController.Instance.popup!.gameObject.activeSelf);
        Assert.False(TutorialController.Instance.hand!.gameObject.activeSelf);
        // Then the play loop's report that a placement broke lines.
        GameEventBus.Post(GameEventId.PropTutorialEatBlock);
        driver.Host.StepSeconds(1f);

        Assert.All(grid, c => Assert.True(Detectable(c)));
        Assert.NotEqual(TutorialController.Instance.container, board.parent);
        Assert.False(TutorialController.Instance.coverHub!.activeSelf);
        Assert.True(driver.Store.TUTORIAL_PROP_ACTIVE);
        // The done mark must be readable both through the property and under its own key in the
        // store.
        Assert.True(driver.Store.LoadDataByKey<bool>(PropTutorial.DoneKey));
        // The tray's shapes are drawn over the board again.
        Assert.True(driver.Tray.shapeContainers[0].parent!.GetSiblingIndex() > board.GetSiblingIndex());
    }

    [Fact]
    public void A_real_drop_on_the_marked_cells_that_completes_a_row_ends_the_tutorial_through_the_play_loop()
    {
        using var driver = SecondRound();
        var grid = driver.Round.blockGrid;
        // Row 3 full but for the two marked cells a two-block bar fills.
        for (var column = 0; column < 10; column++)
            if (column is not 5 and not 6) grid[30 + column].SetFilledBlock();
        // The dealt shape goes back to the pool first, so that the bar is alone in its slot and
        // the test does not hang on the deal.
        var slot = driver.Tray.shapeContainers[1];
        driver.Host.Context.Pools.Despawn(slot.GetChild(0).gameObject);
        var bar = driver.Host.Context.Pools.Spawn<ShapeInfo>(ShapeCatalogue.TemplatePath(ShapeTypeId.shape2_1, 0), slot)!;
        bar.transform.localPosition = Vector3.Zero;
        bar.ShapeStatus(true);
        PressBooster(driver);
        driver.Host.Step(2);

        // Cells are numbered row * 10 + column, so 35 is row 3, column 5. The bar covers 35 and 36
        // and completes cells 30 to 39.
        driver.DropOn(1, grid[35]);
        driver.Host.StepSeconds(2f);
        Assert.True(driver.Store.TUTORIAL_PROP_ACTIVE);
        Assert.All(grid, c => Assert.True(Detectable(c)));
        Assert.False(TutorialController.Instance.coverHub!.activeSelf);
        // The empty row shows that the play loop cleared it; no event is posted by hand here.
        Assert.All(Enumerable.Range(30, 10), i => Assert.False(grid[i].isFilled));
        // The marked cell under the cleared row is no longer hinted either.
        Assert.DoesNotContain(grid, HintShows);
    }

    [Fact]
    public void A_round_that_ends_mid_tutorial_unlocks_the_board_and_leaves_the_tutorial_to_come()
    {
        using var driver = SecondRound();
        PressBooster(driver);
        // Ends the round while the cells are locked and the cover is up. The tutorial has to clean
        // up without being marked as done.
        driver.Round.OnGameOver();
        driver.Host.Step(2);
        Assert.All(driver.Round.blockGrid, c => Assert.True(Detectable(c)));
        Assert.False(TutorialController.Instance.coverHub!.activeSelf);
        Assert.False(driver.Store.TUTORIAL_PROP_ACTIVE);
        Assert.DoesNotContain(driver.Round.blockGrid, HintShows);
    }

    [Fact]
    public void A_booster_press_that_opens_the_advert_offer_ends_the_tutorial_with_the_board_free()
    {
        using var driver = SecondRound(coins: 0);
        PressBooster(driver);
        // Without coins the press does not switch rotate mode on, so the tutorial has no drop to
        // wait for and must free the board at once.
        Assert.False(RotateShapeController.Instance.rotateModeIsActive);
        Assert.All(driver.Round.blockGrid, c => Assert.True(Detectable(c)));
        Assert.False(TutorialController.Instance.coverHub!.activeSelf);
        // The field may still refer to a button copy that has been destroyed. The copy's own truth
        // test turns that case into null, so a cleared field and a destroyed button both pass.
        Assert.Null(Tutorial(driver).rotateBtn is { } copy && copy ? copy : null);
    }

    [Fact]
    public void A_drop_on_the_cells_that_breaks_no_line_still_ends_the_tutorial()
    {
        using var driver = SecondRound();
        PressBooster(driver);
        // Stands for the drop's event. Cell 35 is then filled while 36 stays empty, so row 3
        // cannot be complete.
        GameEventBus.Post(GameEventId.OnPoiterEventInGamePlay);
        driver.Round.blockGrid[35].SetFilledBlock();
        driver.Host.StepSeconds(2f);
        // The cell just filled is left out; the check is about the cells still open to a drop.
        Assert.All(driver.Round.blockGrid.Where(c => !c.isFilled), c => Assert.True(Detectable(c)));
        Assert.True(driver.Store.TUTORIAL_PROP_ACTIVE);
        Assert.DoesNotContain(driver.Round.blockGrid, HintShows);
    }

    /// <summary>
    /// One played round makes this the second. With none or two played, or with the tutorial
    /// already done, it must stay away.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void It_plays_only_in_the_second_round_while_not_done(int playedRounds, bool done, bool plays)
    {
        using var driver = new RoundDriver(beforeStart: store =>
        {
            store.PLAY_TIME_NUM = playedRounds;
            store.TUTORIAL_PROP_ACTIVE = done;
        }, options: new GameOptions { Random = new SeededRandom(DealSeed) });
        driver.Host.StepSeconds(1.2f);
        // Either sign counts as playing, the cover being on or the button copy existing, so the
        // negative cases need both to be absent.
        Assert.Equal(plays, TutorialController.Instance.coverHub!.activeSelf || Tutorial(driver).rotateBtn is not null);
    }

    [Fact]
    public void A_target_cell_already_filled_keeps_the_tutorial_from_starting()
    {
        using var driver = SecondRound();
        // Asked first on the untouched round, so that the later refusal can only come from filling
        // cell 46, one of the targets.
        Assert.True(PropTutorial.CanStart(driver.Round));
        driver.Round.blockGrid[46].SetFilledBlock();
        Assert.False(PropTutorial.CanStart(driver.Round));
    }

    // The drop it asks for must be one a tray shape can make, turned or not: else the player would
    // stand under its cover with nothing to drop.
    [Theory]
    [InlineData(ShapeTypeId.shape9, ShapeTypeId.shape9, ShapeTypeId.shape9, false)]
    [InlineData(ShapeTypeId.shape3_1, ShapeTypeId.shape3_3, ShapeTypeId.shape4_2, false)]
    [InlineData(ShapeTypeId.shape9, ShapeTypeId.shape2_2, ShapeTypeId.shape9, true)]
    [InlineData(ShapeTypeId.shape9, ShapeTypeId.shape9, ShapeTypeId.shape3_2, true)]
    public void It_starts_only_when_a_tray_shape_can_fill_the_marked_cells(ShapeTypeId first, ShapeTypeId second, ShapeTypeId third, bool plays)
    {
        using var driver = SecondRound();
        ShapeTypeId[] kinds = [first, second, third];
        // All three dealt shapes are replaced, since one left over that fits would make CanStart
        // true by itself.
        for (var i = 0; i < kinds.Length; i++)
        {
            var slot = driver.Tray.shapeContainers[i];
            driver.Host.Context.Pools.Despawn(slot.GetChild(0).gameObject);
            var shape = driver.Host.Context.Pools.Spawn<ShapeInfo>(ShapeCatalogue.TemplatePath(kinds[i], 0), slot)!;
            shape.transform.localPosition = Vector3.Zero;
            shape.ShapeStatus(true);
        }

        // One fitting shape is enough, whichever slot holds it: shape2_2 in the second or shape3_2
        // in the third gives true. CanStart is asked directly, with no frame stepped after the
        // swap, so it must read the tray as it stands.
        Assert.Equal(plays, PropTutorial.CanStart(driver.Round));
    }
}
