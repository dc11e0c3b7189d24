using System.Numerics;
using Helper.Gameplay;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>
/// A shape carried over the board with the mouse and let go without a last move: once the shape has
/// caught up with the pointer, the preview and the drop are taken under the shape as it is drawn.
/// Let go on the frame after the last move, while the shape still trails the pointer by that move,
/// it lands where the release aims it.
/// </summary>
public class DropWhereDrawnTests
{
    [Theory]
    [InlineData(3)]   // the pointer rests a few frames before letting go
    [InlineData(1)]
    [InlineData(0)]   // let go on the frame after the last move, the shape a step behind
    public void The_drop_fills_the_squares_under_the_shape_as_drawn_at_release(int restFrames)
    {
        using var driver = new RoundDriver();
        var round = driver.Round;
        // A two-square shape: one pointer step short of the square it still lands on the board.
        var shape = driver.DealOnEmptyBoard(ShapeTypeId.shape2_1);
        var anchor = round.blockGrid[GridHelper.ConvertToGridIndex(4, 4, round.columnCount)];
        var pointer = driver.Host.Pointer;

        var start = driver.Screen(shape.transform.position);
        pointer.Press(start);
        pointer.Move(start + new Vector2(0f, 30f), 2);
        driver.Host.StepSeconds(0.2f);
        var offset = driver.Screen(shape.firstBlock!.block.position) - pointer.Position;
        pointer.Move(driver.Screen(anchor.transform.position) - offset, 6);
        for (var i = 0; i < restFrames; i++) driver.Host.Step();

        var under = round.ProbeSquare(shape.firstBlock!.block.position)!;
        var landing = driver.Landing(shape, restFrames > 0 ? under : anchor);
        var previewed = round.placeCells.ToHashSet();
        pointer.Release();
        driver.Host.StepSeconds(0.3f);

        if (restFrames > 0)
        {
            Assert.Same(anchor, under);
            Assert.True(previewed.SetEquals(landing), "the preview shows other squares than the shape covers");
        }
        Assert.All(landing, square => Assert.True(square.isFilled));
        Assert.NotSame(shape, driver.Tray.ShapeIn(0));
        Assert.Equal(landing.Count, round.blockGrid.Count(b => b.isFilled));
    }
}
