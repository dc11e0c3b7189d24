using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Tests.Gameplay.Round;
using LevelGen.Play;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels;

/// <summary>
/// The level generator grades levels on a sceneless round. Played in the round scene with the
/// same planner and deal seed, and replayed drop by drop where the scene's drops landed, it must
/// deal the same trays and end the same way, or the grading would be of some other game.
/// </summary>
public class SceneRoundAgreementTests
{
    private const int MostDrops = 200;

    [Theory]
    [InlineData(LevelDifficulty.Easy, 1, 1)]
    [InlineData(LevelDifficulty.Advanced, 51, 2)]
    [InlineData(LevelDifficulty.Nightmare, 26, 3)]
    public void The_sceneless_round_deals_and_ends_as_the_round_scene_does(LevelDifficulty difficulty, int level, int seed)
    {
        // The seed goes in once the new player's store is made, so only the round draws from it.
        using var driver = new RoundDriver(difficulty, level, beforeStart: store => store.Context.Random = new SeededRandom(seed));
        var board = driver.Round.blockGrid.Select(square => square.status).ToArray();
        var planner = new CarefulPlanner();
        var drops = new List<PlayedDrop>();
        var lines = false;
        while (!driver.Round.IsRoundOver && drops.Count < MostDrops)
        {
            var pieces = Enumerable.Range(0, BoardRound.Slots)
                .Select(slot => driver.Tray.ShapeIn(slot) is { } shape ? new TrayPiece(shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY) : (TrayPiece?)null)
                .ToArray();
            var (chosen, anchor) = planner.Choose(driver.Round.blockGrid, pieces);
            if (anchor < 0)
            {
                driver.Host.StepSeconds(0.6f);
                continue;
            }
            var tray = BoardReplay.TrayIds(slot => driver.Tray.ShapeIn(slot)?.ShapeID);
            var filled = driver.Round.blockGrid.Count(square => square.isFilled);
            driver.DropOn(chosen, driver.Round.blockGrid[anchor]);
            // The release takes the squares; the round resolves the drop on the next frame.
            var landed = driver.Round.placeCells.FirstOrDefault();
            driver.Host.StepSeconds(0.7f);
            if (landed is null) continue;
            drops.Add(new PlayedDrop(tray, chosen, landed.rowID * driver.Round.columnCount + landed.columnID));
            lines |= driver.Round.blockGrid.Count(square => square.isFilled) < filled;
        }

        Assert.True(driver.Round.IsRoundOver, "the scene's round did not end");
        Assert.True(lines, "no drop cleared a line, so the replay shows little");
        // The headless scene has no pictures, so its new shapes draw no colour.
        Assert.Null(BoardReplay.FirstDifference(board, difficulty, new SeededRandom(seed), paletteCount: 0, drops, over: true, won: driver.Outcome is true));
    }
}
