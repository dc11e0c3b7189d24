/*
 * Runs three scripted drag-and-drop lessons on one board, driven by pointer events and coroutines.
 * A press picks the shape into currentShape, dragging rebuilds a ghost in targetCells under it,
 * and a release compares those cells with _tutorialCheckList. A mismatch sends the shape back to
 * its tray slot. A match fills the cells and, when lines are complete, starts the coroutine that
 * clears them and then either loads the next step's board, tray and targets or opens the closing
 * popup. The next step comes only from that coroutine, so a step's template must let the expected
 * drop complete at least one row or column.
 */
using System.Collections;
using Helper.Gameplay;
using Theme;

namespace Project.Game;

/// <summary>
/// The board of the first-play tutorial: a new player drags one scripted shape per step onto the
/// cells the step expects. Only that drop is accepted; it breaks the lines it completes,
/// congratulates, and moves the tutorial on; after the third step the closing popup leads into
/// the game. Each step's board and tray come from the step's template.
/// </summary>
public class Tutorial : Singleton<Tutorial>, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    public const int StepCount = 3;
    public const string GameScene = "MainScene";

    /// <summary>
    /// While held, the shape is scaled to 1.5 and its blocks to 0.9, so a block shows at 1.5 × 0.9
    /// = 1.35. Back in the tray the shape is at 0.9 and its blocks at 1, which gives 0.9.
    /// </summary>
    private const float LiftedScale = 1.5f;
    private const float LiftedBlockScale = 0.9f;
    private const float TrayScale = 0.9f;
    private const float DragClampX = 2.8f;
    private const float HoldSeconds = 0.5f;
    private const float StepPause = 1.5f;
    private const float PopupPause = 1f;
    private const float SweepStep = 0.05f;

    public List<Block> blockGrid = new();
    public List<LineBreak> lineBreaks = new();
    public Transform? parentContent;
    public ShapeInfo? currentShape;
    public GameObject? lastHitCell;
    /// <summary>
    /// Cells under the held shape, added in the order of its ShapeBlocks. shapeBlockImages is read
    /// by the same index, and CheckRightPlace compares this order with the expected one.
    /// </summary>
    public List<Block> targetCells = new();
    /// <summary>
    /// Cells of the lines the ghost would complete. A cell where a row and a column cross is listed
    /// twice.
    /// </summary>
    public List<Block> linePreviewCells = new();
    public List<BlockImage> shapeBlockImages = new();
    public bool holdingHand;
    public float holdTime;
    public Vector2 pressPosition;

    /// <summary>How high the held shape floats over the pointer, taken as in rounds when it is pressed.</summary>
    public float liftOffset = HeldShapeLift.Margin;
    public int rowCount;
    public int columnCount;
    public Block? lastHoveredBlock;
    public PopupEffect? popupEffect;
    public List<Block> _tutorialCheckList = new();
    public int tutorialStep;
    public TutorialSpawnBlock? tutorialSpawnBlock;
    public GuideText? guideText;

    /// <summary>Scene values: screen points to world points of the board's camera, and the scene the ending loads.</summary>
    public Func<Vector2, Vector3> screenToWorld = screen => new Vector3(screen, 0f);
    public Action<string>? loadScene;

    public Tutorial()
    {
        rowCount = GameConfig.BoardRows;
        columnCount = GameConfig.BoardColumns;
        tutorialStep = 1;
    }

    /// <summary>
    /// The template is loaded before the tray is set up, the same order the later steps use. Hints
    /// open on whatever _tutorialCheckList holds at that point, because SetupStepTargets is not
    /// called here.
    /// </summary>
    protected override void Start()
    {
        StartCoroutine(CreateBoardGame());
        // One currentShape is tracked at a time, so a second finger would have nothing of its own
        // to drag.
        Context.Input.multiTouchEnabled = false;
        CreateWorkLists();
        // The first step's board and tray come from its template like the later steps'.
        TutorialGenerateBoard.Instance.LoadStepTemplate(tutorialStep, blockGrid, columnCount);
        tutorialSpawnBlock?.SetupPreviousSessionShapes();
        // The scene's first cells glow like the later steps' do, so the guide's first words hold.
        foreach (var cell in _tutorialCheckList) cell.OpenHintBlock();
    }

    public IEnumerator CreateBoardGame()
    {
        yield return new WaitForSeconds(0.001f);
    }

    /// <summary>
    /// Times the press on a shape in rotate mode: after 0.5 seconds held without a drag or a
    /// release, the shape is lifted. Shapes not in rotate mode never set holdingHand and are lifted
    /// on the press itself.
    /// </summary>
    protected override void Update()
    {
        if (!holdingHand) return;
        holdTime += Time.deltaTime;
        if (holdTime < HoldSeconds || currentShape is null) return;
        holdingHand = false;
        holdTime = 0f;
        LiftShape();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // A shape is already held; replacing it here would leave the first one lifted with nothing
        // to send it back.
        if (currentShape is not null) return;
        pressPosition = eventData.pressPosition;
        var hit = eventData.pointerCurrentRaycast.gameObject;
        var shape = hit?.GetComponent<ShapeInfo>();
        // A tray slot whose shape has no children has nothing to drag, so the press is ignored.
        if (shape is null || shape.transform.childCount == 0) return;
        currentShape = shape;
        liftOffset = HeldShapeLift.Of(shape);
        ImageForHighlight();
        if (shape.rotateMode) holdingHand = true;
        else LiftShape();
    }

    /// <summary>
    /// In rotate mode the drag ends the hold timer and lifts the shape at once. Otherwise the press
    /// has lifted it already, and its 0.15 second lift tween is killed so that it does not compete
    /// with the move to the pointer.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (currentShape is null || !currentShape.canPlace) return;
        if (currentShape.rotateMode)
        {
            holdingHand = false;
            holdTime = 0f;
            LiftShape();
            return;
        }
        currentShape.transform.DOKill();
        var world = screenToWorld(eventData.position);
        currentShape.transform.DOMove(new Vector3(world.X, world.Y + liftOffset, currentShape.transform.localPosition.Z), 0.02f);
    }

    private readonly HeldShapeMove followMove = new();

    public void OnDrag(PointerEventData eventData)
    {
        if (currentShape is null || !currentShape.canPlace) return;
        pressPosition = eventData.position;
        var world = screenToWorld(eventData.position);
        // Only the sideways movement is limited: a pointer at world x 3.5 holds the shape at 2.8,
        // while y follows the pointer plus liftOffset.
        followMove.Follow(currentShape.transform, new Vector3(Math.Clamp(world.X, -DragClampX, DragClampX), world.Y + liftOffset, 0f), 0.02f);
        // The cell is looked up under the shape's first block, not under the pointer, which sits
        // lower by the lift.
        var probed = currentShape.firstBlock is { } first ? Probe(first.block.position) : null;
        if (probed is null)
        {
            // Off the board the ghost goes away, so a release here finds targetCells empty and
            // returns the shape to the tray.
            ClearHover();
            return;
        }
        // Rebuilding over the same cell would meet the ghost's own isFilled mark in HoverCell and
        // wipe the ghost, so a repeated hit is skipped.
        if (lastHitCell is not null && lastHitCell == probed.gameObject) return;
        lastHitCell = probed.gameObject;
        HoverCell(probed.gameObject);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (currentShape is null) return;
        holdingHand = false;
        holdTime = 0f;
        // The empty test is needed besides CheckRightPlace: for a step with no expected cells,
        // zero hovered cells would match zero expected ones and count as a right drop.
        if (targetCells.Count == 0 || !CheckRightPlace())
        {
            ResetLocalPosCurrentShape();
            return;
        }
        guideText?.SetGuideText();
        tutorialSpawnBlock?.BlockInteract(false);
        PlaceCurrentShape();
    }

    /// <summary>True when the hovered cells are exactly the step's cells, in the same order.</summary>
    public bool CheckRightPlace()
    {
        // A shape with fewer blocks must not pass on a part of the expected cells.
        if (targetCells.Count != _tutorialCheckList.Count) return false;
        // The comparison goes index by index, so the shape must list its blocks in board order.
        // The right cells in another order are refused.
        for (var i = 0; i < targetCells.Count; i++)
            if (targetCells[i] != _tutorialCheckList[i]) return false;
        return true;
    }

    public void ResetLocalPosCurrentShape()
    {
        if (currentShape is null) return;
        // Must come before currentShape is set to null, because HideShapeGlow reads the shape to
        // switch its glows off.
        ClearHover();
        currentShape.transform.DOKill();
        foreach (var block in currentShape.ShapeBlocks) block.block.localScale = Vector3.One;
        currentShape.transform.DOLocalMove(Vector3.Zero, 0.1f);
        currentShape.transform.localScale = new Vector3(TrayScale);
        currentShape = null;
    }

    /// <summary>
    /// Grows the shape and moves it over pressPosition, raised by liftOffset. The press position is
    /// used up here and set to zero; the next press or drag step records a new one.
    /// </summary>
    public void LiftShape()
    {
        if (currentShape is null || !currentShape.canPlace) return;
        var world = screenToWorld(pressPosition);
        var shape = currentShape.transform;
        shape.DOKill();
        shape.DOLocalMove(Vector3.Zero, 0.01f);
        shape.localScale = new Vector3(LiftedScale);
        foreach (var block in currentShape.ShapeBlocks) block.block.localScale = new Vector3(LiftedBlockScale);
        shape.DOMove(new Vector3(world.X, world.Y + liftOffset, 0f), 0.15f);
        pressPosition = Vector2.Zero;
    }

    /// <summary>
    /// Builds the ghost for the shape with its anchor on the hit cell. It is all or nothing: one
    /// block off the board or over a filled cell clears every cell gathered so far, so no partial
    /// ghost remains.
    /// </summary>
    public void HoverCell(GameObject hitCell)
    {
        var cell = hitCell.GetComponent<Block>();
        if (cell is null || currentShape is null) return;
        if (lastHoveredBlock is null) lastHoveredBlock = cell;
        else if (lastHoveredBlock != cell)
        {
            lastHoveredBlock = cell;
            ClearHover();
            // Keep the new cell as the one hit: forgetting it would rebuild the ghost at the next
            // drag step, find the cell filled by its own ghost there and blank it, so a drop at
            // that moment would be refused over the right cells. The round's board does the same.
            lastHitCell = hitCell;
        }
        if (cell.isFilled)
        {
            ClearHover();
            return;
        }
        var shape = currentShape;
        foreach (var block in shape.ShapeBlocks)
        {
            // Block ids are relative to the hit cell. With zero offsets, hit cell (3, 4) and block
            // (1, 2) give board cell (4, 6). The row offset is added, the column offset
            // subtracted.
            var row = cell.rowID + block.rowID + shape.startOffsetX;
            var column = cell.columnID + block.columnID - shape.startOffsetY;
            if (row >= rowCount || row < 0 || column < 0 || column >= columnCount)
            {
                ClearHover();
                return;
            }
            var index = GridHelper.ConvertToGridIndex(row, column, columnCount);
            // A position beyond the end of the grid list is passed over without clearing the
            // ghost, which leaves targetCells shorter than the shape.
            if (index >= blockGrid.Count) continue;
            var target = blockGrid[index];
            if (target is null || target.isFilled)
            {
                ClearHover();
                return;
            }
            if (!targetCells.Contains(target)) targetCells.Add(target);
        }
        SetHighLightImage();
    }

    public void SetHighLightImage()
    {
        for (var i = 0; i < targetCells.Count; i++)
        {
            targetCells[i].SetHighlightImage(i < shapeBlockImages.Count ? shapeBlockImages[i].blockSprite : null);
            // The ghost marks its cells as filled before the preview looks for complete lines. The
            // same mark makes HoverCell treat them as occupied, so the old ghost has to be cleared
            // before a new one is built.
            targetCells[i].isFilled = true;
        }
        PreviewCompletedLines();
    }

    /// <summary>
    /// Takes each block's sprite and id once at the press, for the ghost and the final placement to
    /// read by index. A sprite without a matching id gets id 0.
    /// </summary>
    public void ImageForHighlight()
    {
        shapeBlockImages.Clear();
        if (currentShape is null) return;
        for (var i = 0; i < currentShape.shapeImageList.Count; i++)
        {
            var id = i < currentShape.shapeImagesId.Count ? currentShape.shapeImagesId[i] : 0;
            shapeBlockImages.Add(new BlockImage { blockSprite = currentShape.shapeImageList[i].sprite, id = id });
        }
    }

    public void PreviewCompletedLines()
    {
        var rows = new List<int>();
        var columns = new List<int>();
        FindCompletedLines(rows, columns);
        // Called before the early return because, with no complete line, it is what switches the
        // shape's glows off.
        GlowShapeBlocksInLines(rows, columns);
        if (rows.Count == 0 && columns.Count == 0) return;
        if (rows.Count > 0) HighlightRows(rows);
        if (columns.Count > 0) HighlightColumns(columns);
    }

    public void FindCompletedLines(List<int> rows, List<int> columns) => BoardFit.FindCompletedLines(blockGrid, targetCells, rows, columns);

    public bool IsRowComplete(int row) => BoardFit.IsRowFull(blockGrid, row);

    public bool IsColumnComplete(int column) => BoardFit.IsColumnFull(blockGrid, column);

    public void GlowShapeBlocksInLines(List<int> rows, List<int> columns)
    {
        if (currentShape is null || currentShape.ShapeBlocks.Count == 0) return;
        var shape = currentShape;
        var under = Probe(shape.ShapeBlocks[0].block.position);
        if (under is null) return;
        // The shift turns shape ids into board ids. If block (0, 0) lies over cell (3, 4), the
        // shifts are 3 and 4, so block (2, 1) stands on row 5, column 5.
        var rowShift = under.rowID - shape.ShapeBlocks[0].rowID;
        var columnShift = under.columnID - shape.ShapeBlocks[0].columnID;
        for (var i = 0; i < shape.ShapeBlocks.Count && i < shape.highlightBlocks.Count; i++)
        {
            var block = shape.ShapeBlocks[i];
            var glow = shape.highlightBlocks[i];
            if (rows.Count > 0) { if (rows.Contains(block.rowID + rowShift)) glow.OnEffect(); }
            else if (columns.Count > 0) { if (columns.Contains(block.columnID + columnShift)) glow.OnEffect(); }
            else glow.OffEffect();
        }
    }

    public void HighlightRows(List<int> rows)
    {
        foreach (var row in rows) linePreviewCells.AddRange(GridHelper.GetRowBlocks(row, columnCount, blockGrid));
        OpenHighlights(linePreviewCells);
    }

    /// <summary>
    /// Adds to the same list as HighlightRows, so when both kinds of line are complete the row
    /// cells are opened a second time.
    /// </summary>
    public void HighlightColumns(List<int> columns)
    {
        foreach (var column in columns) linePreviewCells.AddRange(GridHelper.GetColumnBlocks(column, columnCount, rowCount, blockGrid));
        OpenHighlights(linePreviewCells);
    }

    public void OpenHighlights(List<Block> cells)
    {
        foreach (var cell in cells) cell.OpenHighlight();
    }

    /// <summary>
    /// Takes down the ghost, the line preview and the shape's glow together. It also forgets
    /// lastHitCell, so the next drag step over the same cell tries again; HoverCell restores it
    /// when it has only moved to a new cell.
    /// </summary>
    public void ClearHover()
    {
        foreach (var cell in targetCells) cell.StopHighlighting();
        lastHitCell = null;
        targetCells.Clear();
        ClearLinePreview();
        HideShapeGlow();
    }

    public void HideShapeGlow()
    {
        if (currentShape is null) return;
        for (var i = 0; i < currentShape.shapeImageList.Count && i < currentShape.highlightBlocks.Count; i++)
            currentShape.highlightBlocks[i].OffEffect();
    }

    public void ClearLinePreview()
    {
        foreach (var cell in linePreviewCells) cell.OffHighlight();
        linePreviewCells.Clear();
    }

    public void PlaceCurrentShape()
    {
        foreach (var cell in targetCells) cell.SetFilledBlock();
        FinishPlacement();
    }

    /// <summary>
    /// Lines are found and the block pictures set while targetCells is still full; it is emptied
    /// last. The shape is despawned and released here, which lets the next press pick another.
    /// </summary>
    public void FinishPlacement()
    {
        var rows = new List<int>();
        var columns = new List<int>();
        FindCompletedLines(rows, columns);
        ShowPlacedBlocks();
        if (rows.Count > 0 || columns.Count > 0)
        {
            GameEventBus.Raise(GameEventId.HideHand);
            StartCoroutine(BreakAllCompletedLines(rows, columns));
        }
        if (currentShape is not null)
        {
            currentShape.transform.DOKill();
            // The last step's line break has emptied the tray already.
            if (Context.Pools.IsSpawned(currentShape.gameObject)) Context.Pools.Despawn(currentShape.gameObject);
        }
        currentShape = null;
        targetCells.Clear();
    }

    public void ShowPlacedBlocks()
    {
        for (var i = 0; i < targetCells.Count; i++)
        {
            targetCells[i].PlaceBlockFx();
            if (i < shapeBlockImages.Count) targetCells[i].SetBlockImage(shapeBlockImages[i].id, shapeBlockImages[i].blockSprite);
        }
    }

    /// <summary>
    /// Clears the finished lines, then ends the tutorial or prepares the next step. The cells'
    /// filled state is cleared at once, while the visible sweep runs in two coroutines alongside
    /// the pause.
    /// </summary>
    public IEnumerator BreakAllCompletedLines(List<int> rows, List<int> columns)
    {
        var rowCells = new List<Block>();
        foreach (var row in rows) rowCells.AddRange(GridHelper.GetRowBlocks(row, columnCount, blockGrid));
        var columnCells = new List<Block>();
        foreach (var column in columns) columnCells.AddRange(GridHelper.GetColumnBlocks(column, columnCount, rowCount, blockGrid));
        // Only exact totals congratulate. Step 2's 3 by 3 shape spans rows 3 to 5 and columns 4 to
        // 6, so it can complete 3 + 3 = 6 lines and get entry 1. A total of 3 gets entry 0, and
        // others play the plain clear sound.
        var lines = rows.Count + columns.Count;
        if (lines == 6) BreakLinesCongrat(1);
        else if (lines == 3) BreakLinesCongrat(0);
        else AudioController.Instance.PlaySound(SoundName.ClearBlock, 0.7f);
        ClearFilledCells(rowCells);
        ClearFilledCells(columnCells);
        StartCoroutine(ClearRowsProgressively(rowCells));
        StartCoroutine(ClearColumnsProgressively(columnCells));
        if (tutorialStep >= StepCount)
        {
            guideText?.SetGuideText();
            tutorialSpawnBlock?.DestroyAllBlock();
            GameEventBus.Raise(GameEventId.GotItPopup);
            // The button's action is set before the popup opens a second later, so the first tap
            // on it already finishes the tutorial.
            popupEffect?.ButtonCallAction(FinishTutorial);
            yield return new WaitForSeconds(PopupPause);
            popupEffect?.Open(ThemeText.Of(ThemeReferenceId.T123));
            yield break;
        }
        yield return new WaitForSeconds(StepPause);
        GameEventBus.Raise(GameEventId.PropTutorialEatBlock);
        tutorialSpawnBlock?.BlockInteract(false);
        guideText?.SetGuideText();
        // The step number rises before the template and the targets are loaded, since both are
        // looked up by it. The old tray is emptied before the new one is set up.
        tutorialStep++;
        tutorialSpawnBlock?.DestroyAllBlock();
        // The step's own board and tray: nothing carried over from the step before could make its line.
        TutorialGenerateBoard.Instance.LoadStepTemplate(tutorialStep, blockGrid, columnCount);
        tutorialSpawnBlock?.SetupPreviousSessionShapes();
        SetupStepTargets(tutorialStep);
    }

    public void BreakLinesCongrat(int level)
    {
        if (lineBreaks.Count == 0) return;
        // The level is clamped to the list, so level 1 with a single entry uses entry 0. With an
        // empty list neither a picture nor a sound appears.
        var entry = lineBreaks[Math.Clamp(level, 0, lineBreaks.Count - 1)];
        var picture = SpawnUtility.Spawn<Image>(PooledNames.ScoreCongrat, parentContent);
        AudioController.Instance.PlaySound(entry.audio, 0.7f);
        if (picture is null) return;
        var themes = ThemeController.Instance;
        // A theme may give the congratulation as a picture or as words.
        if (!themes.HoldsOtherKind<Sprite>(entry.type) && themes.GetReferrence<Sprite>(entry.type) is { } sprite) picture.sprite = sprite;
        if (picture.GetComponentInChildren<Text>() is { } caption) caption.text = ThemeText.Of(entry.type);
        TitleAnimation(picture.transform);
    }

    /// <summary>
    /// Shows the picture 1.7 above the pointer, raises it by 0.3 in one second, shrinks it for 0.7
    /// seconds and returns it to its pool. The scale is reset first because the shrink leaves a
    /// reused picture at zero.
    /// </summary>
    public void TitleAnimation(Transform picture)
    {
        picture.localScale = Vector3.One;
        picture.gameObject.SetActive(true);
        var at = screenToWorld(Context.Input.PointerPosition);
        picture.position = new Vector3(at.X, at.Y + 1.7f, 0f);
        var pools = Context.Pools;
        picture.DOMoveY(picture.position.Y + 0.3f, 1f).OnComplete(() =>
            picture.DOScale(0f, 0.7f).OnComplete(() => pools.Despawn(picture.gameObject)));
    }

    public void ClearFilledCells(List<Block> cells)
    {
        foreach (var cell in cells) cell.ClearFilled();
    }

    public IEnumerator ClearRowsProgressively(List<Block> cells) => ClearProgressively(cells, columnCount);

    public IEnumerator ClearColumnsProgressively(List<Block> cells) => ClearProgressively(cells, rowCount);

    /// <summary>
    /// The list holds whole lines end to end, and each tick clears one position in all of them.
    /// With two lines of 8, tick 3 clears cells 3 and 11, and the sweep takes 8 × 0.05 = 0.4
    /// seconds. An incomplete line at the end is dropped by the integer division.
    /// </summary>
    private static IEnumerator ClearProgressively(List<Block> cells, int lineLength)
    {
        var lines = lineLength <= 0 ? 0 : cells.Count / lineLength;
        for (var i = 0; i < lineLength; i++)
        {
            for (var j = 0; j < lines; j++) cells[i + j * lineLength].ClearBlock();
            yield return new WaitForSeconds(SweepStep);
        }
    }

    /// <summary>The cells the step expects, in board order, each showing its hint.</summary>
    public void SetupStepTargets(int step)
    {
        _tutorialCheckList.Clear();
        var cells = ExpectedCells(step);
        // Walks the board rather than the expected cells, so the list comes out in board order,
        // which CheckRightPlace depends on.
        foreach (var cell in blockGrid)
            if (cells.Contains((cell.rowID, cell.columnID))) _tutorialCheckList.Add(cell);
        foreach (var cell in _tutorialCheckList) cell.OpenHintBlock();
    }

    /// <summary>The (row, column) cells each step's shape must cover.</summary>
    public static IReadOnlyList<(int Row, int Column)> ExpectedCells(int step) => step switch
    {
        1 => [(4, 5)],
        2 => [(3, 4), (3, 5), (3, 6), (4, 4), (4, 5), (4, 6), (5, 4), (5, 5), (5, 6)],
        3 => [(3, 4), (3, 5), (3, 6), (4, 6), (5, 6)],
        _ => [],
    };

    public void LoadSceneGameplay() => FinishTutorial();

    /// <summary>
    /// Empties the idle pool and records the first play as done before the scene changes, so the
    /// record is made before the game scene loads. A loadScene delegate, when set, replaces the
    /// normal scene load.
    /// </summary>
    public void FinishTutorial()
    {
        IdlePool.Clear(Context);
        FirstPlay.MarkDone(DBController.Instance);
        if (loadScene is not null) loadScene(GameScene);
        else Context.Scenes.LoadScene(GameScene);
    }

    /// <summary>
    /// Gives the drag work fresh lists. _tutorialCheckList is left alone, because Start still reads
    /// it for the first hints.
    /// </summary>
    public void CreateWorkLists()
    {
        targetCells = new List<Block>();
        shapeBlockImages = new List<BlockImage>();
        linePreviewCells = new List<Block>();
    }

    /// <summary>
    /// A ray with zero direction reports a collider lying at the point itself. The result is null
    /// when nothing is there or when the object found has no Block.
    /// </summary>
    private static Block? Probe(Vector3 world)
    {
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, 1f);
        return hit.collider is { } found ? found.GetComponent<Block>() : null;
    }
}
