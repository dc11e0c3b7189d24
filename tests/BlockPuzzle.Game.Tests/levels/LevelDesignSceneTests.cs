using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Levels;

/// <summary>The designers' scene driven with the scripted pointer: pick a kind, paint cells, clear the board.</summary>
public sealed class LevelDesignSceneTests : IDisposable
{
    private readonly GameTestHost host = new();

    public LevelDesignSceneTests()
    {
        host.Context.Scenes.LoadScene(LevelDesignSceneBuilder.Name);
        host.Step(2);
    }

    private LevelDesign Tool => host.Context.Scenes.FindObjectOfType<LevelDesign>()!;

    [Theory]
    [InlineData("PaintWood", "Cell-0-0", BlockStatus.Wood)]
    [InlineData("PaintCrystal", "Cell-9-9", BlockStatus.Crystal)]
    [InlineData("PaintEmpty", "Cell-4-5", BlockStatus.Empty)]
    public void A_click_paints_the_cell_with_the_chosen_kind_and_clear_empties_the_board(string kind, string cellName, BlockStatus painted)
    {
        Assert.Equal(100, Tool.cells.Count);
        host.Pointer.ClickAt("PaintWood");
        host.Pointer.ClickAt("Cell-4-5");
        host.Step();
        host.Pointer.ClickAt(kind);
        host.Pointer.ClickAt(cellName);
        host.Step();

        var cell = Tool.cells.Single(c => c.name == cellName);
        Assert.Equal(painted, cell.Status());
        Assert.Equal(Tool.SpriteOf((CellStatus)painted), cell.img!.sprite);
        // The wood painted first on Cell-4-5 stays unless the second click painted over it.
        var expectedPainted = (cellName == "Cell-4-5" ? 0 : 1) + (painted == BlockStatus.Empty ? 0 : 1);
        Assert.Equal(expectedPainted, Tool.cells.Count(c => c.Status() != BlockStatus.Empty));

        host.Pointer.ClickAt("Clear");
        host.Step();
        Assert.All(Tool.cells, c => Assert.Equal(BlockStatus.Empty, c.Status()));
    }

    public void Dispose() => host.Dispose();
}
