/*
 * Plays a round with a scripted pointer and checks two effects that come later than their cause.
 * In the first test a tray check made during a hold marks the shapes as unplaceable but ends
 * nothing; the release off the board then decides from the squares as they are at that moment. The
 * second test subscribes to the event bus, clears a row and counts what is posted as time
 * advances.
 */
using System.Numerics;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>Tray checks that run while a shape is held, and what the round posts after a clear.</summary>
public class HeldShapeStatusTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_check_during_a_hold_waits_for_an_invalid_drop_to_decide(bool boardFreedBeforeRelease, bool expectGameOver)
    {
        using var driver = new RoundDriver();
        var shape = driver.Tray.ShapeIn(1)!;
        var pointer = driver.Host.Pointer;
        var start = driver.Screen(shape.transform.position);
        pointer.Press(start);
        pointer.Move(new Vector2(start.X, 1880f), 4);
        Assert.Same(shape, driver.Round.currentShape);

        // As a ghost would: every square counts as filled while the tray is checked.
        var wasFilled = driver.Round.blockGrid.Select(b => b.isFilled).ToArray();
        foreach (var square in driver.Round.blockGrid) square.isFilled = true;
        driver.Tray.CheckOnBoardShapeStatus();
        // Null means no result yet: with all squares filled no shape can be placed, but the round
        // must stay open while one is held.
        Assert.Null(driver.Outcome);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(driver.Tray.ShapeIn(i)!.canPlace));

        if (boardFreedBeforeRelease)
            for (var i = 0; i < wasFilled.Length; i++) driver.Round.blockGrid[i].isFilled = wasFilled[i];
        pointer.Release();
        driver.Host.StepSeconds(0.3f);

        Assert.Equal(expectGameOver ? false : null, driver.Outcome);
        if (!expectGameOver) Assert.Contains(Enumerable.Range(0, 3), i => driver.Tray.ShapeIn(i)!.canPlace);
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 0)]
    [InlineData(2, false, 0)]
    [InlineData(0, false, 0)]
    public void A_clear_tells_the_booster_tutorial_only_in_the_first_play_before_it_is_done(int playTimes, bool tutorialDone, int expected)
    {
        using var driver = new RoundDriver(beforeStart: store =>
        {
            store.PLAY_TIME_NUM = playTimes;
            store.TUTORIAL_PROP_ACTIVE = tutorialDone;
        });
        var posted = 0;
        GameEventBus.AddListener(GameEventId.PropTutorialEatBlock, _ => posted++);

        driver.Round.BreakAllCompletedLines(new List<int> { 9 }, new List<int>(), 0);
        driver.Host.StepSeconds(0.3f);
        // Nothing may be posted in the first 0.3 s after the clear; an expected post has to arrive
        // by 0.7 s.
        Assert.Equal(0, posted);
        driver.Host.StepSeconds(0.4f);

        Assert.Equal(expected, posted);
    }
}
