/*
 * Builds the level-design scene in one pass from Build: camera and canvas first, then the
 * LevelDesign tool, then the controls that call it. BuildBoard adds its cells straight into the
 * tool's own list, which LevelDesign.Start later walks to hook up clicks, so the list has to be
 * filled before Start runs. The paint buttons choose the tool's current kind, and the two count
 * fields are handed to the tool, which reads them when Random is clicked.
 */
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Templates;
using Project.Game;
using static BlockPuzzle.Game.Scenes.MainSceneWidgets;

/// <summary>
/// The designers' scene: the 10 x 10 board of cells, the three content kinds to paint with, and
/// clearing or filling the board at random with the counts typed into two fields.
/// </summary>
public static class LevelDesignSceneBuilder
{
    public const string Name = "LevelDesign";

    private const float BoardTop = 300f;
    /// <summary>
    /// Shared top of the lower controls: paint buttons and the wood field sit here, the crystal
    /// field 90 lower, and Clear and Random 260 lower, at 1520.
    /// </summary>
    private const float ToolsTop = 1260f;
    private static readonly Color ActionTint = Color.FromBytes(112, 72, 232);

    public static void Build(Scene scene)
    {
        var sprites = new PlaySprites(EngineContext.Current);
        var root = MainSceneBuilder.BuildCanvas(MainSceneBuilder.BuildCamera());
        PictureAt(root, "Background", sprites.Background, Color.white, 0f, 0f, 1080f, 1920f).rectTransform.Stretch();
        var title = PictureAt(root, "Title", null, Color.clear, 0f, 120f, 1080f, 100f);
        Label(title.transform, "Caption", "Level design", 64, Ink, TextAnchor.MiddleCenter);

        var tool = Node(root, "LevelDesign").AddComponent<LevelDesign>();
        // SpriteOf searches these entries by comparing BlockStatus with CellStatus as integers, so
        // both enums must keep the same numbers for the three kinds. A kind without an entry would
        // paint a null sprite.
        tool.sprites =
        [
            new CellSprite { status = BlockStatus.Empty, sprite = sprites.Empty },
            new CellSprite { status = BlockStatus.Wood, sprite = sprites.Wood },
            new CellSprite { status = BlockStatus.Crystal, sprite = sprites.Crystal },
        ];
        tool.board = BuildBoard(root, sprites, tool.cells);

        var kinds = new[] { (CellStatus.Empty, sprites.Empty), (CellStatus.Wood, sprites.Wood), (CellStatus.Crystal, sprites.Crystal) };
        for (var i = 0; i < kinds.Length; i++)
        {
            // Declared inside the loop so that each button's lambda captures its own status.
            // Capturing i instead would share one variable, already 3 by the time a button is
            // clicked.
            var (status, sprite) = kinds[i];
            // Steps of 180 put the 150-wide buttons at 150, 330 and 510; the last ends at 660,
            // clear of the fields at 700.
            var face = PictureAt(root, $"Paint{status}", sprite, Color.white, 150f + i * 180f, ToolsTop, 150f, 150f);
            ButtonOn(face, () => tool.SetStatus((int)status));
        }
        tool.woodField = Field(root, "WoodCount", "Wood", 700f, ToolsTop);
        tool.crystalField = Field(root, "CrystalCount", "Crystal", 700f, ToolsTop + 90f);
        Action(root, sprites, "Clear", "Clear", 150f, tool.ClearBoard);
        Action(root, sprites, "Random", "Random", 600f, tool.SetRandomBoard);
    }

    /// <summary>
    /// Returns the board's rectangle and, as a side effect, appends one Cell per square to the
    /// given list, row by row.
    /// </summary>
    private static RectTransform BuildBoard(Transform root, PlaySprites sprites, List<Cell> cells)
    {
        const float side = MainSceneBuilder.GridSide + 40f;
        var board = PictureAt(root, "Board", sprites.BoardBack, Color.white, (1080f - side) / 2f, BoardTop, side, side);
        var grid = MainSceneBuilder.BoardGrid(board.transform, "Cells");
        for (var i = 0; i < GamePlay.BoardRows * GamePlay.BoardColumns; i++)
        {
            // The name carries row and column: with 10 columns, i = 23 gives Cell-2-3.
            var image = Picture(grid.transform, $"Cell-{i / GamePlay.BoardColumns}-{i % GamePlay.BoardColumns}", sprites.Empty, Color.white);
            // Pointer clicks reach Cell.OnPointerClick only through a graphic that is a raycast
            // target.
            image.raycastTarget = true;
            var cell = image.gameObject.AddComponent<Cell>();
            cell.img = image;
            cells.Add(cell);
        }
        return board.rectTransform;
    }

    private static InputField Field(Transform root, string name, string hint, float x, float y)
    {
        var box = PictureAt(root, name, null, PanelTint, x, y, 260f, 76f);
        box.raycastTarget = true;
        var placeholder = Label(box.transform, "Placeholder", hint, 36, Soft, TextAnchor.MiddleCenter);
        var typed = Label(box.transform, "Text", "", 36, Ink, TextAnchor.MiddleCenter);
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = typed;
        field.placeholder = placeholder;
        // Three characters allow up to 999, more than the board holds, so the range is checked in
        // FillRandomBoard: 60 wood and 50 crystal on 100 cells leave the board unchanged.
        field.characterLimit = 3;
        field.contentType = InputField.ContentType.IntegerNumber;
        return field;
    }

    private static void Action(Transform root, PlaySprites sprites, string name, string caption, float x, System.Action onClick)
    {
        var face = PictureAt(root, name, sprites.PanelRaised, ActionTint, x, ToolsTop + 260f, 330f, 120f);
        Label(face.transform, "Caption", caption, 44, Ink, TextAnchor.MiddleCenter);
        ButtonOn(face, onClick);
    }
}
