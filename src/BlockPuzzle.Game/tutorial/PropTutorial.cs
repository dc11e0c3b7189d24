using System.Collections;
using Project.Game;
using Theme;

namespace Tutorial;

/// <summary>
/// Teaches the rotation booster in a real round: the player presses a copy of the booster above
/// the cover, then drags a shape onto three marked cells of the lifted board while every other
/// empty cell is locked; when the lines break, everything goes back and the tutorial is stored as
/// done. Whatever keeps that drop from breaking a line ends the tutorial early, unlocking the
/// board, so the round always goes on.
/// </summary>
public class PropTutorial : ITutorial
{
    public const string DoneKey = "TUTORIAL_PROP_ACTIVE";
    public static readonly int[] TargetCells = [35, 36, 46];
    private const int DragEndCell = 46;
    private const float WaitSeconds = 0.5f;
    // Longer than the round takes from a placement's line break to its event.
    private const float NoBreakSeconds = 1.5f;

    public HandHandler? directHand;
    public GameObject? rotateBtnPrefab;
    public GameObject? rotateBtn;
    public Transform? board;
    public Transform? shapeContainer;

    // Set while the board's other cells are locked; where the lifted board and tray holder came from.
    private Transform? boardLocked;
    private Transform? boardHome;
    private Transform? trayHome;
    // Back in their own drawing places, so the tray's shapes are drawn over the board again.
    private int boardSibling;
    private int traySibling;
    private bool awaitingBreak;
    private float sinceRelease = -1f;
    private bool ended;

    private Action<object?>? dragPressListener;
    private Action<object?>? handPressListener;
    private Action<object?>? eatBlockListener;

    /// <summary>
    /// Whether the round's board leaves the tutorial's cells free and a shape of the tray, turned or
    /// not, fits in them, so its drop can land there.
    /// </summary>
    public static bool CanStart(GamePlay round)
    {
        foreach (var index in TargetCells)
            if (index >= round.blockGrid.Count || round.blockGrid[index].isFilled) return false;
        if (round.IsRoundOver) return false;
        var tray = BlockShapeSpawner.Instance;
        for (var slot = 0; slot < tray.shapeContainers.Length; slot++)
            if (tray.ShapeIn(slot) is { } shape && FitsTargets(shape)) return true;
        return false;
    }

    // The booster turns a shape a quarter at a time: one of its four turns must cover only marked cells.
    private static bool FitsTargets(ShapeInfo shape)
    {
        var cells = shape.ShapeBlocks;
        if (cells.Count == 0 || cells.Count > TargetCells.Length) return false;
        for (var turn = 0; turn < 4; turn++)
            foreach (var anchor in TargetCells)
            {
                var (baseRow, baseColumn) = Turned(cells[0], turn);
                var fits = true;
                foreach (var cell in cells)
                {
                    var (row, column) = Turned(cell, turn);
                    var onRow = anchor / GameConfig.BoardColumns + row - baseRow;
                    var onColumn = anchor % GameConfig.BoardColumns + column - baseColumn;
                    var inside = onRow >= 0 && onColumn >= 0 && onColumn < GameConfig.BoardColumns;
                    if (!inside || Array.IndexOf(TargetCells, onRow * GameConfig.BoardColumns + onColumn) < 0) { fits = false; break; }
                }
                if (fits) return true;
            }
        return false;
    }

    private static (int row, int column) Turned(ShapeBlock cell, int quarterTurns) => (quarterTurns % 4) switch
    {
        0 => (cell.rowID, cell.columnID),
        1 => (cell.columnID, -cell.rowID),
        2 => (-cell.rowID, -cell.columnID),
        _ => (-cell.columnID, cell.rowID),
    };

    public void ShowCover()
    {
        TutorialController.Instance.coverHub?.SetActive(true);
        DoNext();
    }

    public void HideCover()
    {
        TutorialController.Instance.coverHub?.SetActive(false);
        DoNext();
    }

    public void ShowPropBtn()
    {
        var controller = TutorialController.Instance;
        var real = CurrentObj();
        var source = rotateBtnPrefab ?? real;
        if (!IsAlive(source) || controller.container is null) return;
        rotateBtn = SpawnUtility.CreateCopy(source!, controller.container);
        // The copy does the booster's work itself, once, below.
        rotateBtn.GetComponent<Button>()?.onClick.RemoveLayoutListeners();
        if (IsAlive(real)) rotateBtn.transform.position = controller.container is RectTransform layer
            ? TutorialHands.SamePlaceOnScreen(real!.transform, layer)
            : real!.transform.position;
        rotateBtn.transform.localScale = Vector3.One;
        var coins = CoinManager.Instance;
        if (coins.Coin <= 49) coins.Coin += 50;
        controller.ShowPopup(ThemeText.Of(ThemeReferenceId.T117), Vector2.Zero);
        PointAbove(rotateBtn.transform);
        var button = rotateBtn.GetComponent<Button>() ?? rotateBtn.AddComponent<Button>();
        button.onClick.AddListener(OnBoosterPressed);
    }

    private void OnBoosterPressed()
    {
        Context.Log.Debug("Booster tutorial: the booster was pressed.");
        var controller = TutorialController.Instance;
        controller.ClosePopup();
        directHand?.DisappearHand();
        var rotator = RotateShapeController.Instance;
        rotator.ActiveRotateMode();
        var copy = rotateBtn;
        if (IsAlive(copy)) Destroy(copy);
        // Without rotation (the advert offer opened instead) the drag has nothing to teach.
        if (!rotator.rotateModeIsActive)
        {
            EndEarly();
            return;
        }
        DoNext();
    }

    public void ShowBoard()
    {
        var target = CurrentObj();
        board = target?.transform;
        boardHome = board?.parent;
        boardSibling = board?.GetSiblingIndex() ?? 0;
        boardLocked = board;
        TutorialController.Instance.ShowCoverTutorial(target);
        var grid = GamePlay.Instance.blockGrid;
        for (var i = 0; i < grid.Count; i++)
        {
            if (Array.IndexOf(TargetCells, i) >= 0 || grid[i].isFilled) continue;
            grid[i].EnableDetection(false);
        }
        DoNext();
    }

    public void ShowBlockContainer()
    {
        var slots = BlockShapeSpawner.Instance.shapeContainers;
        if (slots.Length < 2 || slots[1].parent is not { } holder) return;
        shapeContainer = holder;
        trayHome = holder.parent;
        traySibling = holder.GetSiblingIndex();
        if (TutorialController.Instance.container is { } layer) holder.SetParent(layer, true);
        DoNext();
    }

    public void ShowBlockToFit()
    {
        var grid = GamePlay.Instance.blockGrid;
        foreach (var index in TargetCells)
            if (index < grid.Count) grid[index].OpenHintBlock();
        DoNext();
    }

    public void ShowPopupDrag()
    {
        TutorialController.Instance.ShowPopup(ThemeText.Of(ThemeReferenceId.T118), Vector2.Zero);
        dragPressListener ??= _ =>
        {
            GameEventBus.RemoveAllListeners(GameEventId.OnPoiterEventInGamePlay);
            DoNext();
        };
        GameEventBus.AddListener(GameEventId.OnPoiterEventInGamePlay, dragPressListener);
    }

    public void ShowHandAndMove()
    {
        var controller = TutorialController.Instance;
        var grid = GamePlay.Instance.blockGrid;
        if (shapeContainer is null || DragEndCell >= grid.Count || controller.hand is not { } hand) return;
        hand.AppearHand();
        hand.MoveLoopWorldPoint(shapeContainer.position, grid[DragEndCell].transform.position, LoopType.Yoyo);
        handPressListener ??= _ =>
        {
            TutorialController.Instance.HideHand();
            eatBlockListener ??= OnLinesBroken;
            GameEventBus.AddListener(GameEventId.PropTutorialEatBlock, eatBlockListener);
            awaitingBreak = true;
            GameEventBus.RemoveAllListeners(GameEventId.OnPoiterEventInGamePlay);
        };
        GameEventBus.AddListener(GameEventId.OnPoiterEventInGamePlay, handPressListener);
    }

    private void OnLinesBroken(object? _)
    {
        GameEventBus.RemoveAllListeners(GameEventId.PropTutorialEatBlock);
        awaitingBreak = false;
        StartCoroutine(AdvanceAfterWait());
    }

    public void HidePopupWithDoNext()
    {
        TutorialController.Instance.ClosePopup();
        DoNext();
    }

    public void HideHand() => TutorialController.Instance.HideHand();

    public void ReturnShape()
    {
        if (shapeContainer is not null && CurrentObjParent() is { } parent)
        {
            shapeContainer.SetParent(parent, true);
            shapeContainer.SetSiblingIndex(traySibling);
        }
        DoNext();
    }

    public void ReturnBlocksContainer()
    {
        if (board is not null && CurrentObjParent() is { } parent)
        {
            board.SetParent(parent, true);
            board.SetSiblingIndex(boardSibling);
        }
        DoNext();
    }

    public void WaitNext() => StartCoroutine(AdvanceAfterWait());

    public void Completed()
    {
        HideCover();
        UnlockBoard();
        CloseHints();
        var store = DBController.Instance;
        store.TUTORIAL_PROP_ACTIVE = true;
        store.Save(DoneKey, true);
        RotateShapeController.Instance.ActiveRotateObject();
        ended = true;
        DoNext();
    }

    /// <summary>Developer entry.</summary>
    public void DoNextTestCase() => DoNext();

    protected override void Update()
    {
        if (ended || boardLocked is null) return;
        var round = GamePlay.Instance;
        if (round.IsRoundOver)
        {
            EndEarly();
            return;
        }
        if (!awaitingBreak) return;
        // A drop onto the cells that broke no line sends no event: the tutorial ends there instead of waiting for good.
        if (round.currentShape is null && AnyTargetFilled(round)) sinceRelease = sinceRelease < 0f ? 0f : sinceRelease + Time.deltaTime;
        else sinceRelease = -1f;
        if (sinceRelease >= NoBreakSeconds) Completed();
    }

    protected override void OnDestroy()
    {
        if (!ended && boardLocked is not null) UnlockBoard();
        if (dragPressListener is not null || handPressListener is not null) DropBusListeners();
        base.OnDestroy();
    }

    private IEnumerator AdvanceAfterWait()
    {
        yield return new WaitForSeconds(WaitSeconds);
        DoNext();
    }

    /// <summary>Puts everything back as the round had it, leaving the flag unstored.</summary>
    private void EndEarly()
    {
        if (ended) return;
        ended = true;
        var controller = TutorialController.Instance;
        controller.HideCoverTutorial();
        controller.ClosePopup();
        controller.HideHand();
        directHand?.DisappearHand();
        UnlockBoard();
        CloseHints();
        DropBusListeners();
        var layer = controller.container;
        if (board is not null && board.parent == layer && boardHome is not null)
        {
            board.SetParent(boardHome, true);
            board.SetSiblingIndex(boardSibling);
        }
        if (shapeContainer is not null && shapeContainer.parent == layer && trayHome is not null)
        {
            shapeContainer.SetParent(trayHome, true);
            shapeContainer.SetSiblingIndex(traySibling);
        }
        currentStep = allEvents.Count;
    }

    private void UnlockBoard()
    {
        boardLocked = null;
        foreach (var cell in GamePlay.Instance.blockGrid) cell.EnableDetection(true);
    }

    // Only a cleared cell puts its hint out: a marked cell the drop filled or left empty without
    // breaking its line would pulse on for the rest of the round.
    private static void CloseHints()
    {
        var grid = GamePlay.Instance.blockGrid;
        foreach (var index in TargetCells)
            if (index < grid.Count) grid[index].CLoseHintBlock();
    }

    private void DropBusListeners()
    {
        if (dragPressListener is not null) GameEventBus.RemoveListener(GameEventId.OnPoiterEventInGamePlay, dragPressListener);
        if (handPressListener is not null) GameEventBus.RemoveListener(GameEventId.OnPoiterEventInGamePlay, handPressListener);
        if (eatBlockListener is not null) GameEventBus.RemoveListener(GameEventId.PropTutorialEatBlock, eatBlockListener);
    }

    private static bool AnyTargetFilled(GamePlay round)
    {
        foreach (var index in TargetCells)
            if (index < round.blockGrid.Count && round.blockGrid[index].isFilled) return true;
        return false;
    }

    private void PointAbove(Transform target)
    {
        if (directHand is not null && target is RectTransform rect) TutorialHands.BobAbove(directHand, rect);
    }
}
