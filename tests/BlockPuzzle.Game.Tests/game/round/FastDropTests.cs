using System.Numerics;
using BlockPuzzle.Engine;
using Helper.Gameplay;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>
/// A flick: a press on a tray shape, a move or two and the release, all within one to three
/// frames. The release point decides: the shape lands where a slow drag let go there would put it,
/// and goes back to its slot when that point holds it off the board.
/// </summary>
public class FastDropTests
{
    public enum Flick
    {
        AllInOneFrame,
        OverTwoFrames,
        ReleasedWithTheLastMove,
    }

    [Theory]
    [InlineData(Flick.AllInOneFrame, true)]
    [InlineData(Flick.OverTwoFrames, true)]
    [InlineData(Flick.ReleasedWithTheLastMove, true)]
    [InlineData(Flick.AllInOneFrame, false)]
    [InlineData(Flick.OverTwoFrames, false)]
    public void A_flick_lands_where_it_is_released(Flick flick, bool onTheBoard)
    {
        using var driver = new RoundDriver();
        var round = driver.Round;
        var shape = driver.DealOnEmptyBoard(ShapeTypeId.shape2_1);
        var pointer = driver.Host.Pointer;
        var start = driver.Screen(shape.transform.position);
        var offset = HeldOffset(driver, shape, start);
        var anchor = round.blockGrid[GridHelper.ConvertToGridIndex(4, 4, round.columnCount)];
        // Off the board: held above its top edge.
        var aimedSquare = driver.Screen(anchor.transform.position) - offset;
        var target = onTheBoard ? aimedSquare : new Vector2(aimedSquare.X, driver.Host.Context.ScreenSize.Y - 5f);
        var middle = Vector2.Lerp(start, target, 0.5f);

        switch (flick)
        {
            case Flick.AllInOneFrame:
                pointer.InOneFrame(target, new PointerChange(start, true), new PointerChange(target, false));
                break;
            case Flick.OverTwoFrames:
                pointer.InOneFrame(middle, new PointerChange(start, true));
                pointer.InOneFrame(target, new PointerChange(target, false));
                break;
            case Flick.ReleasedWithTheLastMove:
                pointer.Press(start);
                pointer.Move(middle);
                pointer.InOneFrame(target, new PointerChange(target, false));
                break;
        }
        driver.Host.StepSeconds(0.3f);

        if (onTheBoard)
        {
            var landing = driver.Landing(shape, anchor);
            Assert.All(landing, square => Assert.True(square.isFilled, $"{square.name} is not filled"));
            Assert.Equal(landing.Count, round.blockGrid.Count(b => b.isFilled));
            Assert.NotSame(shape, driver.Tray.ShapeIn(0));
        }
        else
        {
            Assert.Same(shape, driver.Tray.ShapeIn(0));
            Assert.Equal(Vector3.Zero, shape.transform.localPosition);
            Assert.DoesNotContain(round.blockGrid, b => b.isFilled);
        }
        Assert.Null(round.currentShape);
    }

    /// <summary>
    /// How far the held shape's first block stands from the pointer, on screen: learnt from a slow
    /// lift just over the tray, let go there, which puts the shape back in its slot.
    /// </summary>
    private static Vector2 HeldOffset(RoundDriver driver, ShapeInfo shape, Vector2 start)
    {
        var pointer = driver.Host.Pointer;
        pointer.Press(start);
        pointer.Move(start + new Vector2(0f, 30f), 2);
        driver.Host.StepSeconds(0.2f);
        var offset = driver.Screen(shape.firstBlock!.block.position) - pointer.Position;
        pointer.Release();
        driver.Host.StepSeconds(0.3f);
        Assert.Same(shape, driver.Tray.ShapeIn(0));
        Assert.Equal(Vector3.Zero, shape.transform.localPosition);
        return offset;
    }
}
