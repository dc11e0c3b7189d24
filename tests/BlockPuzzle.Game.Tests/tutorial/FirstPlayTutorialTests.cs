/*
 * Plays the first-play tutorial through simulated pointer input and checks the board, tray, hand,
 * guide text, pause and stored new-player flag. `TutorialDriver` brings up the scene, and its
 * `DropOn` carries the tray's shape to a cell, after which the tests step time so that animations
 * and the change of step can finish. `Board` is an alias for the tutorial board class, whose
 * `ExpectedCells` gives the cells a step wants filled, with steps counted from 1. Cells are looked
 * up in `blockGrid` as row * 10 + column. A few tests reach past the pointer and change the tray,
 * the language or the pools directly.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using Project.Game;
using Theme;
using Tutorial;
using Board = Project.Game.Tutorial;

namespace BlockPuzzle.Game.Tests.Tutorials;

/// <summary>The first-play tutorial scene played through the pointer, as a new player plays it.</summary>
public class FirstPlayTutorialTests
{
    [Fact]
    public void The_three_steps_play_to_the_closing_popup_and_its_button_leads_into_the_game()
    {
        using var driver = new TutorialDriver();
        Assert.True(driver.Store.NEW_PLAYER);
        var guide = driver.Board.guideText!;
        for (var step = 1; step <= Board.StepCount; step++)
        {
            Assert.Equal(step, driver.Board.tutorialStep);
            var first = Board.ExpectedCells(step)[0];
            driver.DropOn(first.Row, first.Column);
            // The last step's lines break at once and move the guide on with them.
            Assert.Equal(step < Board.StepCount ? step * 2 - 1 : step * 2, guide.indexGuide);
            driver.Host.StepSeconds(2f);
            Assert.Equal(step * 2, guide.indexGuide);
        }
        // By now the guide index is 6, yet the text on show is the one `GetGuideText` returns for
        // 5.
        Assert.Equal(ThemeText.Of(ThemeController.GetGuideText(5)), guide.guideText!.text);
        var popup = driver.Board.popupEffect!;
        Assert.True(popup.gameObject.activeInHierarchy);
        Assert.Equal(ThemeText.Of(ThemeReferenceId.T123), popup.messageTxt!.text);
        // Guards the comparison above it, which would also pass if the lookup and the label were
        // both blank.
        Assert.NotEqual("", popup.messageTxt.text);

        driver.Host.Pointer.ClickAt("GotIt");
        driver.Host.Step(3);
        Assert.False(driver.Store.NEW_PLAYER);
        // The flag is read in two ways, from the store's property and by its key, so that a change
        // made to just one of them fails here.
        Assert.False(driver.Store.LoadDataByKey<bool>(StoredKeys.NEW_PLAYER));
        Assert.Equal(Board.GameScene, driver.ActiveScene);
    }

    [Fact]
    public void Each_step_starts_from_its_template_with_one_touchable_shape_whose_drop_completes_a_line()
    {
        using var driver = new TutorialDriver();
        for (var step = 1; step <= Board.StepCount; step++)
        {
            var shape = driver.TrayShape()!;
            Assert.True(shape.imageTransform!.raycastTarget);
            var expected = Board.ExpectedCells(step);
            // The expected cells are empty before the drop and the shape has as many blocks as
            // there are cells, so a fitting drop fills the whole set.
            Assert.All(expected, c => Assert.False(driver.Board.blockGrid[c.Row * 10 + c.Column].isFilled));
            Assert.Equal(expected.Count, shape.ShapeBlocks.Count);
            driver.DropOn(expected[0].Row, expected[0].Column);
            // The drop's lines are gone at once; only cells outside them stay.
            Assert.All(expected, c => Assert.False(driver.Board.blockGrid[c.Row * 10 + c.Column].isFilled));
            // The wait lets the next step lay out its template and deal its shape before the loop
            // reads the tray again.
            driver.Host.StepSeconds(2f);
        }
    }

    [Theory]
    // shape list -> what each of the three slots holds afterwards ("-" for nothing)
    [InlineData("-1,5,-1", "-", "5", "-")]
    [InlineData("3,5,7", "3", "5", "7")]
    [InlineData("-1,-1,-1,4", "-", "-", "-")]
    [InlineData("-1,x,0", "-", "0", "-")]
    [InlineData("-1,-1,2,9", "-", "-", "2")]
    [InlineData("", "-", "-", "-")]
    public void The_tray_fills_its_slots_from_the_shape_list_and_skips_what_it_cannot_read(string list, string first, string middle, string last)
    {
        using var driver = new TutorialDriver();
        var tray = driver.Board.tutorialSpawnBlock!;
        // The first step has already dealt a shape, so the tray is emptied before the list under
        // test is put in its place.
        tray.DestroyAllBlock();
        // An entry of -1 uses up a slot and leaves it empty, but an unreadable entry uses none: in
        // "-1,x,0" the x is passed over and 0 lands in the middle slot. Entries past the third
        // slot are ignored, so the 9 in "-1,-1,2,9" goes nowhere.
        TutorialGenerateBoard.Instance.previousSessionData = new ParsedResource { shapeInfo = list };
        tray.SetupPreviousSessionShapes();
        // A slot's content is found by parent, not by its index in `blockObj`, because empty slots
        // add nothing to that list and would shift the indexes.
        string Held(int slot) => tray.blockObj.FirstOrDefault(o => o.transform.parent == tray.blockPlaces[slot])?.GetComponent<ShapeInfo>()!.ShapeID.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-";
        Assert.Equal((first, middle, last), (Held(0), Held(1), Held(2)));
        // Only the middle slot's shape takes touches.
        Assert.All(tray.blockObj, o => Assert.Equal(o.transform.parent == tray.blockPlaces[1], o.GetComponent<ShapeInfo>()!.imageTransform!.raycastTarget));
    }

    [Fact]
    public void The_held_shape_keeps_up_with_a_pointer_that_moves_every_frame()
    {
        using var driver = new TutorialDriver();
        var shape = driver.TrayShape()!;
        var pointer = driver.Host.Pointer;
        var start = driver.Screen(shape.transform.position);
        pointer.Press(start);
        pointer.Move(start + new Vector2(0f, 30f), 2);
        // Gives the shape time to rise from the tray to the pointer before its position is
        // compared frame by frame.
        driver.Host.StepSeconds(0.2f);

        // Stays null through the first pass, which just records an aim. The 12 moves therefore
        // give 11 comparisons, each against the aim worked out on the pass before.
        Vector3? aimed = null;
        for (var frame = 0; frame < 12; frame++)
        {
            pointer.Move(pointer.Position + new Vector2(3f, 12f));
            // Each step puts the shape where the step before aimed it: lifted above the pointer.
            if (aimed is { } previous)
                Assert.True(Vector3.Distance(previous, shape.transform.position) < 1e-3f, $"frame {frame}: at {shape.transform.position}, aimed at {previous}");
            var world = driver.Board.screenToWorld(pointer.Position);
            aimed = new Vector3(world.X, world.Y + driver.Board.liftOffset, 0f);
        }
    }

    [Fact]
    public void The_held_shape_floats_as_high_over_the_pointer_as_the_same_shape_in_a_round()
    {
        using var driver = new TutorialDriver();
        var shape = driver.TrayShape()!;
        // The spawned object's name is its template's name with "(Clone)" added, so removing that
        // gives the key needed to spawn the same shape in the round.
        var template = shape.name.Replace("(Clone)", "", StringComparison.Ordinal);
        driver.Host.Pointer.Press(driver.Screen(shape.transform.position));
        // The lift is read while the shape is held, and kept in a local before the second driver
        // sets up its own host.
        var tutorialLift = driver.Board.liftOffset;

        using var round = new RoundDriver();
        round.Tray.SetObjectRotate(round.Host.Context.Pools.Spawn<ShapeInfo>(template)!, 0);
        // Lets the shape settle in its slot, since its screen position is read next to aim the
        // press.
        round.Host.StepSeconds(0.6f);
        var same = round.Tray.ShapeIn(0)!;
        round.Host.Pointer.Press(round.Screen(same.transform.position));

        Assert.Equal(round.Round.liftOffset, tutorialLift, 3);
    }

    [Fact]
    public void A_smaller_shape_on_the_first_of_the_expected_cells_is_refused()
    {
        using var driver = new TutorialDriver();
        // Completes step 1, so the refusal is tested on step 2 with the guide resting at 2.
        driver.DropOn(4, 5);
        driver.Host.StepSeconds(2f);
        var slot = driver.Board.tutorialSpawnBlock!.blockPlaces[1];
        // The dealt shape goes back to the pool first, which leaves the middle slot free for a
        // single-block shape.
        driver.Host.Context.Pools.Despawn(slot.GetChild(0).gameObject);
        var single = driver.Host.Context.Pools.Spawn<ShapeInfo>(ShapeCatalogue.TemplatePath(ShapeTypeId.shape1, 0), slot)!;
        single.transform.localPosition = System.Numerics.Vector3.Zero;
        single.ShapeStatus(true);
        // A shape placed by hand has to be made touchable here, or the pointer could not pick it
        // up and the test would pass without any drop being refused.
        single.imageTransform!.raycastTarget = true;
        driver.Host.Step();

        driver.DropOn(3, 4);
        driver.Host.StepSeconds(0.5f);
        Assert.False(driver.Board.blockGrid[34].isFilled);
        // Both numbers are the ones step 1 left behind: still step 2, guide still at 2.
        Assert.Equal((2, 2), (driver.Board.tutorialStep, driver.Board.guideText!.indexGuide));
    }

    [Fact]
    public void A_drop_off_the_expected_cells_goes_back_to_the_tray_and_changes_nothing()
    {
        using var driver = new TutorialDriver();
        driver.DropOn(1, 1);
        driver.Host.StepSeconds(0.5f);
        Assert.Equal(1, driver.Board.tutorialStep);
        Assert.Equal(0, driver.Board.guideText!.indexGuide);
        Assert.False(driver.Board.blockGrid[11].isFilled);
        var shape = driver.TrayShape()!;
        // 0.9 is the scale of a shape resting in the tray, so this shows that the pick-up scale
        // was undone as well as the position.
        Assert.Equal(0.9f, shape.transform.localScale.X, 3);
        Assert.True(shape.imageTransform!.raycastTarget);
    }

    [Fact]
    public void The_hand_points_from_the_tray_at_each_step_cell_and_hides_once_the_last_line_breaks()
    {
        using var driver = new TutorialDriver();
        var steps = driver.Host.Context.Scenes.FindObjectOfType<TutorialSceneTutorial>()!;
        var hand = TutorialController.Instance.hand!;
        // The cell the hand points at in each step, as row * 10 + column: 45 is row 4, column 5.
        // It is kept apart from the drop cell, which the loop takes from `ExpectedCells`.
        int[] cells = [45, 45, 36];
        for (var step = 0; step < Board.StepCount; step++)
        {
            Assert.Equal((step, cells[step]), (steps.stage, steps.row * 10 + steps.column));
            Assert.True(hand.gameObject.activeSelf);
            // `stage` counts from 0 and `ExpectedCells` from 1, hence the added one.
            var first = Board.ExpectedCells(step + 1)[0];
            driver.DropOn(first.Row, first.Column);
            driver.Host.StepSeconds(2f);
        }
        Assert.False(hand.gameObject.activeSelf);
        // The closing popup stands above the cover; the skip button and the board have gone back under it.
        var controller = TutorialController.Instance;
        Assert.Equal(controller.container, driver.Board.popupEffect!.transform.parent);
        var cover = controller.coverHub!.transform;
        foreach (var name in new[] { "SkipControl", "Board" })
        {
            var under = driver.Host.Context.Scenes.FindActiveByName(name)!.transform;
            // Each node sits in a holder that is a sibling of the cover, so the check goes up two
            // parents. A holder with a lower sibling index than the cover is drawn before it and
            // ends up beneath it.
            Assert.Equal(cover.parent, under.parent!.parent);
            Assert.True(under.parent.GetSiblingIndex() < cover.GetSiblingIndex(), name);
        }
    }

    [Fact]
    public void The_guide_line_speaks_the_players_language()
    {
        using var driver = new TutorialDriver();
        // The language changes after the scene is built but before the drop, so the line must be
        // looked up when the guide moves on, not when the scene loads.
        LocalizationManager.Instance.SetLanguage("ru");
        driver.DropOn(4, 5);
        Assert.Equal("Отлично! Заполненная строка исчезает.", driver.Board.guideText!.guideText!.text);
    }

    [Fact]
    public void A_finished_tutorial_never_opens_again_even_after_the_home_button_marks_the_player_new()
    {
        using var driver = new TutorialDriver();
        Assert.True(FirstPlay.IsPending(driver.Store));
        driver.Board.FinishTutorial();
        Assert.False(FirstPlay.IsPending(driver.Store));
        Assert.Equal("Main Menu", FirstPlay.SceneAfterSplash(driver.Store, "Main Menu"));
        // This call comes after the tutorial is finished. The splash must still lead to the menu,
        // so the decision cannot rest on the new-player flag alone.
        PausedScreen.HomeAsNewPlayer(driver.Host.Context);
        Assert.Equal("Main Menu", FirstPlay.SceneAfterSplash(driver.Store, "Main Menu"));
    }

    [Fact]
    public void The_pause_stops_the_tutorial_at_any_step_and_home_leaves_it_for_the_next_start()
    {
        using var driver = new TutorialDriver();
        var first = Board.ExpectedCells(1)[0];
        driver.DropOn(first.Row, first.Column);
        driver.Host.StepSeconds(2f);
        Assert.Equal(2, driver.Board.tutorialStep);
        // The cover is up for the step; the pause is above it and answers.
        Assert.True(TutorialController.Instance.coverHub!.activeSelf);
        // The pause screen starts hidden, so the search has to include inactive objects.
        var paused = driver.Host.Context.Scenes.FindObjectOfType<PausedScreen>(includeInactive: true)!;
        driver.Host.Pointer.ClickAt("PauseButton");
        driver.Host.Step();
        Assert.True(paused.gameObject.activeInHierarchy);
        // While it shows, the tray's shape under it cannot be taken.
        driver.DropOn(Board.ExpectedCells(2)[0].Row, Board.ExpectedCells(2)[0].Column);
        driver.Host.StepSeconds(0.5f);
        Assert.Equal(2, driver.Board.tutorialStep);

        driver.Host.Pointer.ClickAt("Resume");
        driver.Host.Step();
        Assert.False(paused.gameObject.activeInHierarchy);
        Assert.Equal(2, driver.Board.tutorialStep);

        driver.Host.Pointer.ClickAt("PauseButton");
        driver.Host.Step();
        driver.Host.Pointer.ClickAt("Home");
        driver.Host.Step(2);
        Assert.Equal("Main Menu", driver.ActiveScene);
        // Leaving through Home does not finish the tutorial: the stored flag stays true, and the
        // next start is sent to the tutorial scene instead of the menu.
        Assert.True(driver.Store.LoadDataByKey<bool>(StoredKeys.NEW_PLAYER));
        Assert.Equal(FirstPlay.SceneName, FirstPlay.SceneAfterSplash(driver.Store, "Main Menu"));
    }
}
