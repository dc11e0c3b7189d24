/*
 * Inspects the board and the shape registry of a play scene that RoundDriver starts afresh for
 * each test. The built objects are compared with the data behind them: the level's status list,
 * the layout's cell size and the templates of the shape catalogue. No moves are played; one test
 * spawns a shape from the pool and reads it without stepping the host.
 */
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>The play scene's board as built from its level file, and the kinds registry it starts with.</summary>
public sealed class BoardBuildTests : IDisposable
{
    private readonly RoundDriver driver;

    public BoardBuildTests() => driver = new RoundDriver(LevelDifficulty.Master, 7);

    [Fact]
    public void Every_square_gets_its_place_its_content_and_a_hit_area_of_one_cell()
    {
        var generator = driver.Round._boardGenerator!;
        var statuses = generator.levelData!.boardStatus;
        var cell = generator.gridLayout!.cellSize;

        Assert.Equal(100, driver.Round.blockGrid.Count);
        for (var i = 0; i < 100; i++)
        {
            var square = driver.Round.blockGrid[i];
            Assert.Same(generator.blocks[i], square);
            // Squares are stored row by row, ten to a row: index 37 is row 3, column 7, and is
            // named Block-3-7.
            Assert.Equal((i / 10, i % 10), (square.rowID, square.columnID));
            Assert.Equal($"Block-{i / 10}-{i % 10}", square.name);
            Assert.Equal(statuses[i] != BlockStatus.Empty, square.isFilled);
            Assert.Equal(cell, square.boxCollider2D!.size);
            Assert.False(square.boxCollider2D.useRectSize);
        }
        // The round's target is the number of crystal squares in the level data; wood squares do
        // not count towards it.
        Assert.Equal(statuses.Count(s => s == BlockStatus.Crystal), driver.Round.targetNum);
    }

    [Fact]
    public void A_new_tray_shape_knows_its_anchor_before_its_first_frame()
    {
        // The tray asks whether a shape it just made fits the board before the shape has run a frame.
        var template = ShapeCatalogue.Templates.First(t => t.Blocks[0].columnID > 0);

        // The chosen template's first block lies beyond column 0, so an anchor left at its default
        // of zero would fail below. No host step may come between the spawn and the checks.
        var shape = driver.Host.Context.Pools.Spawn<ShapeInfo>(template.Path, null)!;

        Assert.Equal((0, template.Blocks[0].columnID), (shape.startOffsetX, shape.startOffsetY));
        Assert.Same(shape.ShapeBlocks[0], shape.firstBlock);
    }

    [Fact]
    public void The_registry_holds_a_copy_of_every_orientation_in_kind_order()
    {
        var registry = ShapeTypePreference.Instance;

        // Comparing the sequences checks order and count as well, so a missing, doubled or
        // misplaced copy fails here.
        Assert.Equal(ShapeCatalogue.Templates.Select(t => t.ShapeID), registry.shapes.Select(s => s.ShapeID));
        // The copies started, so their anchors are set, before they were put to rest.
        Assert.All(registry.shapes, copy => Assert.Equal((copy.ShapeBlocks[0].rowID, copy.ShapeBlocks[0].columnID), (copy.startOffsetX, copy.startOffsetY)));
        Assert.All(registry.shapes, copy => Assert.Same(copy.ShapeBlocks[0], copy.firstBlock));
        Assert.All(registry.shapes, copy => Assert.False(copy.gameObject.activeInHierarchy));
        foreach (var kind in ShapeCatalogue.Kinds)
        {
            Assert.Equal(kind.Orientations.Select(t => t.ShapeID), registry.GetAllShapeWithType(kind.TypeId).Select(s => s.ShapeID));
            // Turning a shape does not change its number of blocks, so the first orientation gives
            // the count for the whole kind.
            Assert.All(registry.GetAllShapeWithType(kind.TypeId), copy => Assert.Equal(kind.Orientations[0].Blocks.Count, copy.ShapeBlocks.Count));
        }
    }

    public void Dispose() => driver.Dispose();
}
