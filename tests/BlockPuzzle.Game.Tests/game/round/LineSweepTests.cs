using BlockPuzzle.Engine;
using Helper.Gameplay;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>
/// A cleared line empties square by square; a square filled again by a newer drop before the sweep
/// reaches it keeps its new block.
/// </summary>
public class LineSweepTests
{
    [Theory]
    [InlineData(true, 9)]    // a row sweeps left to right: its last square is reached last
    [InlineData(true, 0)]
    [InlineData(false, 9)]   // a column sweeps top to bottom
    public void The_sweep_empties_the_line_but_keeps_a_square_filled_again_meanwhile(bool row, int refilled)
    {
        using var driver = new RoundDriver();
        var round = driver.Round;
        var line = Enumerable.Range(0, 10)
            .Select(i => round.blockGrid[row ? GridHelper.ConvertToGridIndex(4, i, round.columnCount) : GridHelper.ConvertToGridIndex(i, 4, round.columnCount)])
            .ToList();
        var placed = Sprite.Whole(new Texture("placed", 4, 4), name: "placed");
        var newer = Sprite.Whole(new Texture("newer", 4, 4), name: "newer");
        foreach (var square in line) (square.isFilled, square.blockImage!.sprite) = (true, placed);

        round.BreakAllCompletedLines(row ? [4] : [], row ? [] : [4], 1);
        // A drop lands on one square of the line before the sweep gets there.
        if (refilled != 0)
        {
            line[refilled].SetFilledBlock();
            line[refilled].blockImage!.sprite = newer;
        }
        driver.Host.StepSeconds(1f);

        var empty = BlockSpriteManager.Instance.emptySprite;
        for (var i = 0; i < line.Count; i++)
        {
            var kept = refilled != 0 && i == refilled;
            Assert.Equal(kept, line[i].isFilled);
            Assert.Same(kept ? newer : empty, line[i].blockImage!.sprite);
        }
    }
}
