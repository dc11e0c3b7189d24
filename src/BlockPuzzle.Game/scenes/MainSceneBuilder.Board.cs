/*
 * Builds the two working areas of the main scene: the board of Block squares and the tray of shape
 * slots below it. BuildBoard centres a grid on the board's back and fills it through BuildSquare,
 * returning the squares with the layout that positions them. BuildTray makes the shelf, the slots
 * and their rotate marks, and adds the marks to a list the caller passes in. The order in which
 * objects are made matters, as it decides both what is drawn on top and which index a square or
 * slot has.
 */
using BlockPuzzle.Game.Scenes.Templates;
using Project.Game;
using static BlockPuzzle.Game.Scenes.MainSceneWidgets;

namespace BlockPuzzle.Game.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>
    /// The board covers y 370 to 1254 and the tray's shelf 1270 to 1610, so only 16 separates them.
    /// Changing one of these measures means checking the others.
    /// </summary>
    public const float CellSide = 82f;
    public const float CellSpacing = 2f;
    public const float BoardTop = 370f;
    public const float BoardBackSide = 884f;
    public const float TrayCentreY = 1440f;
    /// <summary>
    /// The number of entries decides how many slots and rotate marks BuildTray makes.
    /// </summary>
    public static readonly float[] SlotCentresX = [200f, 540f, 880f];

    private static readonly Color LineGlowTint = new(1f, 0.97f, 0.8f, 1f);

    private static (List<Block> Squares, GridLayoutGroup Layout) BuildBoard(Transform playArea, PlaySprites sprites)
    {
        // With a side of 884 the back starts at x = 98. The grid inside measures 10 * 82 + 9 * 2 =
        // 838, which leaves a rim of 23 around it.
        var back = PictureAt(playArea, "Board", sprites.BoardBack, Color.white, (1080f - BoardBackSide) / 2f, BoardTop, BoardBackSide, BoardBackSide);
        var layout = BoardGrid(back.transform, "BoardContent");
        var grid = layout.gameObject;

        var squares = new List<Block>(GamePlay.BoardRows * GamePlay.BoardColumns);
        // Squares are added row by row, so the list index equals the place in the grid: row *
        // columns + column.
        for (var i = 0; i < GamePlay.BoardRows * GamePlay.BoardColumns; i++)
            squares.Add(BuildSquare(grid.transform, i, sprites));
        return (squares, layout);
    }

    /// <summary>Side of the 10 x 10 grid of cells with their spacing.</summary>
    public const float GridSide = GamePlay.BoardColumns * CellSide + (GamePlay.BoardColumns - 1) * CellSpacing;

    /// <summary>A grid of the board's cells, rows of ten, centred in its parent.</summary>
    internal static GridLayoutGroup BoardGrid(Transform parent, string name)
    {
        var grid = Node(parent, name);
        ((RectTransform)grid.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(GridSide, GridSide), Vector2.Zero);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(CellSide, CellSide);
        layout.spacing = new Vector2(CellSpacing, CellSpacing);
        // Fixing the column count makes the layout wrap after ten squares, which keeps the row and
        // column in a square's name true to where it stands.
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = GamePlay.BoardColumns;
        return layout;
    }

    internal static Block BuildSquare(Transform grid, int index, PlaySprites sprites)
    {
        // Division gives the row and the remainder the column: index 37 becomes Block-3-7.
        var go = Node(grid, $"Block-{index / GamePlay.BoardColumns}-{index % GamePlay.BoardColumns}");
        var square = go.AddComponent<Block>();
        // Sized to the layout's cell when the round builds its board.
        square.boxCollider2D = go.AddComponent<BoxCollider2D>();
        square.blockImage = Picture(go.transform, "Image", sprites.Empty, Color.white);
        square.blockImage.rectTransform.Stretch();
        square.filterImage = Picture(go.transform, "Filter", sprites.LineGlow, LineGlowTint);
        // Negative insets let the glow reach 4 past the cell on each side, over the gap of 2 and
        // slightly into the neighbours. It starts inactive, whereas the two hint pictures below
        // stay active but fully transparent.
        square.filterImage.rectTransform.Stretch(-4, -4, -4, -4);
        square.filterImage.gameObject.SetActive(false);
        square.hintImage = Picture(go.transform, "Hint", sprites.Hint, Color.clear);
        square.hintImage.rectTransform.Stretch();
        square.hintFlowImage = Picture(go.transform, "HintFlow", sprites.HintFlow, Color.clear);
        square.hintFlowImage.rectTransform.Stretch();
        square.hintBlock = sprites.Hint;
        square.hintFlowBlock = sprites.HintFlow;
        square.targetSprite = sprites.Crystal;
        return square;
    }

    /// <summary>
    /// Makes the slots and appends one hidden rotate mark per slot to the given list. The list must
    /// arrive empty if its indexes are to match those of the returned slots.
    /// </summary>
    private static Transform[] BuildTray(Transform playArea, PlaySprites sprites, List<GameObject?> rotateIcons)
    {
        var slots = new Transform[SlotCentresX.Length];
        var shelf = PictureAt(playArea, "Tray", sprites.Panel, PanelTint, 40f, TrayCentreY - 170f, 1000f, 340f);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Node(playArea, $"Slot-{i}");
            ((RectTransform)slot.transform).Place(new Vector2(0f, 1f), new Vector2(ShapeTemplates.TouchSide, ShapeTemplates.TouchSide),
                new Vector2(SlotCentresX[i], -TrayCentreY));
            slots[i] = slot.transform;
        }
        // Drawn over the slots, so they are siblings and a slot's only child stays its shape.
        for (var i = 0; i < slots.Length; i++)
        {
            // The mark sits 110 right of and 120 above the slot's centre, at (310, 1320) for the
            // first slot. Heights are negated because positions count upwards from the parent's
            // top-left corner.
            var mark = PictureCentred(playArea, $"RotateMark-{i}", sprites.RotateIcon, Gold, new Vector2(0f, 1f),
                new Vector2(SlotCentresX[i] + 110f, -(TrayCentreY - 120f)), new Vector2(64f, 64f));
            mark.gameObject.SetActive(false);
            rotateIcons.Add(mark.gameObject);
        }
        // Puts the shelf behind everything else in the play area, including what was there before
        // the tray was built.
        shelf.transform.SetAsFirstSibling();
        return slots;
    }
}
