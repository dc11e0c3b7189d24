using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels;

/// <summary>The level-design tool painting its cells by click, clearing and filling at random.</summary>
public sealed class LevelDesignTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly LevelDesign tool;
    private readonly Sprite wood = Sprite.Whole(new Texture("wood", 2, 2), name: "wood");
    private readonly Sprite crystal = Sprite.Whole(new Texture("crystal", 2, 2), name: "crystal");

    public LevelDesignTests()
    {
        host.Context.MakeCurrent();
        var board = new GameObject(host.Context, "Design", ui: true);
        tool = board.AddComponent<LevelDesign>();
        tool.sprites =
        [
            new CellSprite { status = BlockStatus.Wood, sprite = wood },
            new CellSprite { status = BlockStatus.Crystal, sprite = crystal },
            new CellSprite { status = BlockStatus.Wood, sprite = crystal },
        ];
        for (var i = 0; i < 100; i++)
        {
            var cell = new GameObject(host.Context, $"Cell{i}", ui: true);
            cell.transform.SetParent(board.transform);
            var painted = cell.AddComponent<Cell>();
            painted.img = cell.AddComponent<Image>();
            tool.cells.Add(painted);
        }
        tool.woodField = new GameObject(host.Context, "Wood", ui: true).AddComponent<InputField>();
        tool.crystalField = new GameObject(host.Context, "Crystal", ui: true).AddComponent<InputField>();
        host.Step();
    }

    [Fact]
    public void A_click_paints_the_cell_with_the_chosen_kind_and_its_first_sprite()
    {
        Assert.Contains("It's design time", host.LogRecorder.Lines.Select(l => l.message));
        tool.SetWoodStatus();
        tool.cells[7].OnPointerClick(null!);

        Assert.Equal(BlockStatus.Wood, tool.cells[7].Status());
        Assert.Same(wood, tool.cells[7].img!.sprite);
        Assert.Equal(BlockStatus.Empty, tool.cells[8].Status());
    }

    [Theory]
    [InlineData("30", "5", 30, 5)]
    [InlineData("0", "0", 0, 0)]
    [InlineData("90", "11", 1, 0)]
    [InlineData("x", "3", 1, 0)]
    public void A_random_board_has_the_counts_asked_for_or_stays_as_it_was(string woodText, string crystalText, int woodCells, int crystalCells)
    {
        tool.cells[0].SetStatus(BlockStatus.Wood, wood);
        tool.woodField!.text = woodText;
        tool.crystalField!.text = crystalText;

        tool.SetRandomBoard();

        Assert.Equal(woodCells, tool.cells.Count(c => c.Status() == BlockStatus.Wood));
        Assert.Equal(crystalCells, tool.cells.Count(c => c.Status() == BlockStatus.Crystal));
        Assert.Equal(woodText == "x", host.LogRecorder.Lines.Any(l => l.message == "??"));
    }

    public void Dispose() => host.Dispose();
}
