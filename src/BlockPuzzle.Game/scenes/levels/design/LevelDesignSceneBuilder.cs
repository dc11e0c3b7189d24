/*
 * Assembles the level design scene in one pass, from camera and canvas down to the buttons. The
 * LevelDesign component is the centre of it: Build creates it early, fills in its sprites, board,
 * cells and count fields, and points the controls at its methods. BuildBoard lays out the grid and
 * adds the cells to the component's own list, while Field makes the two number inputs. Nothing is
 * painted or randomised here; that happens in the component when a control is pressed.
 */
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Templates;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// The designers' scene: the 10 x 10 board of cells, the three content kinds to paint with, and
/// clearing or filling the board at random with the counts typed into two fields.
/// </summary>
public static class LevelDesignSceneBuilder
{
    public const string Name = "LevelDesign";

    private const float BoardTop = 300f;
    /// <summary>
    /// The board starts at 300 and is GridSide + 40 high, so GridSide has to stay below 920 or the
    /// board would run into the tools.
    /// </summary>
    private const float ToolsTop = 1260f;

    public static void Build(SceneBuild build)
    {
        var ui = build.Ui;
        var sprites = new PlaySprites(ui.Context);
        var root = MainSceneBuilder.BuildCanvas(ui, MainSceneBuilder.BuildCamera(ui.Context));
        ui.Backdrop(root, "Background", sprites.Background, Color.white);
        ui.Label(ui.Area(root, "Title", Corner(0f, 120f, Width, 100f)), "Caption", "Level design", TitleSize, Ink);

        var tool = ui.Node(root, "LevelDesign").AddComponent<LevelDesign>();
        tool.sprites =
        [
            new CellSprite { status = BlockStatus.Empty, sprite = sprites.Empty },
            new CellSprite { status = BlockStatus.Wood, sprite = sprites.Wood },
            new CellSprite { status = BlockStatus.Crystal, sprite = sprites.Crystal },
        ];
        // The component's own list is filled in place, so it must already exist when the component
        // is added.
        tool.board = BuildBoard(ui, root, sprites, tool.cells);

        var kinds = new[] { (CellStatus.Empty, sprites.Empty), (CellStatus.Wood, sprites.Wood), (CellStatus.Crystal, sprites.Crystal) };
        for (var i = 0; i < kinds.Length; i++)
        {
            // These variables are declared inside the loop body, so each click handler keeps its
            // own status. Capturing i instead would leave the handlers sharing its final value.
            var (status, sprite) = kinds[i];
            // Left edges fall at 150, 330 and 510, so the last box ends at 660, clear of the count
            // fields that start at 700.
            var face = ui.Box(root, $"Paint{status}", sprite, Color.white, Corner(150f + i * 180f, ToolsTop, 150f, 150f));
            ui.Clickable(face, () => tool.SetStatus((int)status));
        }
        tool.woodField = Field(root, ui, "WoodCount", "Wood", 700f, ToolsTop);
        tool.crystalField = Field(root, ui, "CrystalCount", "Crystal", 700f, ToolsTop + 90f);
        ui.Button(root, "Clear", ButtonFace.Purple, "Clear", Centre(315f, ToolsTop + 320f, 330f, 120f), tool.ClearBoard);
        ui.Button(root, "Random", ButtonFace.Purple, "Random", Centre(765f, ToolsTop + 320f, 330f, 120f), tool.SetRandomBoard);
    }

    private static RectTransform BuildBoard(UiKit ui, Transform root, PlaySprites sprites, List<Cell> cells)
    {
        const float side = MainSceneBuilder.GridSide + 40f;
        var board = ui.Box(root, "Board", sprites.BoardBack, Color.white, Corner((Width - side) / 2f, BoardTop, side, side));
        var grid = MainSceneBuilder.BoardGrid(ui, board.transform, "Cells");
        // Cells are added row by row, so with ten columns index 23 is row 2, column 3, named
        // Cell-2-3. Code that turns a list index into a board position depends on this order.
        for (var i = 0; i < GamePlay.BoardRows * GamePlay.BoardColumns; i++)
        {
            var image = ui.Picture(grid.transform, $"Cell-{i / GamePlay.BoardColumns}-{i % GamePlay.BoardColumns}", sprites.Empty, Color.white);
            // Lets the pointer hit the picture; without it a press would pass through to whatever
            // lies behind the cell.
            image.raycastTarget = true;
            var cell = image.gameObject.AddComponent<Cell>();
            cell.img = image;
            cells.Add(cell);
        }
        return board.rectTransform;
    }

    private static InputField Field(Transform root, UiKit ui, string name, string hint, float x, float y)
    {
        // Adding half of 260 x 76 turns the given top-left corner into the centre that Centre
        // takes. With rows 90 apart, the two fields have 14 pixels between them.
        var field = ui.TextField(root, name, hint, Centre(x + 130f, y + 38f, 260f, 76f));
        // This limits the length and not the value: 999 can be typed although the board has only
        // 100 cells, and the field may also be left empty.
        field.characterLimit = 3;
        field.contentType = InputField.ContentType.IntegerNumber;
        return field;
    }
}
