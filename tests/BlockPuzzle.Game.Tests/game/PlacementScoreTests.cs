using Helper.Gameplay;
using Project.Game;

using BlockPuzzle.Game.Tests.Gameplay.Round;

namespace BlockPuzzle.Game.Tests.Gameplay;

/// <summary>
/// Points for a placement: the placed blocks, plus 10 for one completed line, 30 for two, 60 for
/// three, 100 for four and 10 a line from five on; two lines or more also bring the lines' cheer.
/// </summary>
public class PlacementScoreTests
{
    [Theory]
    // lines, blocks -> points
    [InlineData(0, 1, 1)]
    [InlineData(0, 5, 5)]
    [InlineData(1, 3, 13)]
    [InlineData(2, 2, 32)]
    [InlineData(3, 4, 64)]
    [InlineData(4, 1, 101)]
    [InlineData(5, 5, 55)]   // five and more: 10 a line, less than four's 100
    [InlineData(6, 9, 69)]
    [InlineData(20, 1, 201)]
    public void The_rule_pays_the_blocks_and_the_lines(int lines, int blocks, int points)
    {
        Assert.Equal(points, PlacementScore.PointsFor(lines, blocks));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 12)]
    [InlineData(2, 32)]
    public void A_drop_in_the_round_adds_the_rules_points(int lines, int points)
    {
        using var driver = new RoundDriver();
        var round = driver.Round;
        // A two-square shape, lying across one row, or standing across two for two lines.
        var kind = ShapeCatalogue.Kinds.First(k => k.TypeId == ShapeTypeId.shape2_1);
        var pool = driver.Host.Context.Pools;
        var shape = kind.Orientations.Select(o => pool.Spawn<ShapeInfo>(o.Path)!)
            .First(s => s.ShapeBlocks.Select(b => b.rowID).Distinct().Count() == (lines == 2 ? 2 : 1));
        driver.Tray.SetObjectRotate(shape, 0);
        driver.Host.StepSeconds(0.6f);
        shape = driver.Tray.ShapeIn(0)!;

        foreach (var square in round.blockGrid) (square.isFilled, square.isTarget) = (false, false);
        var anchor = round.blockGrid[GridHelper.ConvertToGridIndex(4, 4, round.columnCount)];
        var landing = shape.ShapeBlocks.Select(b => round.blockGrid[GridHelper.ConvertToGridIndex(
            anchor.rowID + b.rowID + shape.startOffsetX, anchor.columnID + b.columnID - shape.startOffsetY, round.columnCount)]).ToList();
        var rows = landing.Select(b => b.rowID).Distinct().Take(lines).ToList();
        foreach (var square in round.blockGrid.Where(b => rows.Contains(b.rowID) && !landing.Contains(b))) square.isFilled = true;
        // A target far from the cleared rows keeps the round going.
        var target = round.blockGrid[GridHelper.ConvertToGridIndex(0, 0, round.columnCount)];
        (target.isTarget, round.targetNum) = (true, 1);
        var before = ScoreController.Instance.score;

        driver.DropOn(0, anchor);
        driver.Host.StepSeconds(1f);

        Assert.Equal(points, ScoreController.Instance.score - before);
        Assert.All(round.blockGrid.Where(b => rows.Contains(b.rowID)), b => Assert.False(b.isFilled));
    }
}
