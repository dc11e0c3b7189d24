using System.Collections;
using Orv.Analytic.RemoteConfig;
using Helper.Gameplay;

namespace Project.Game;

/// <summary>
/// Runs one round on the play board: builds it, takes presses and drags on the tray shapes,
/// places shapes, clears completed lines and ends the round by completion or game over.
/// </summary>
public partial class GamePlay : Singleton<GamePlay>
{
    public const int BoardRows = 10;
    public const int BoardColumns = 10;

    public List<Block> blockGrid = new();
    public int rowCount;
    public int columnCount;
    public bool interactCheck;

    /// <summary>Target squares of the round not yet cleared.</summary>
    public int targetNum;

    public List<Block> gameOverCells = new();
    public BlockShapeSpawner? _blockShapeSpawner;
    public GameBoardGenerator? _boardGenerator;
    public ScoreController? scoreKeeper;

    /// <summary>Scene values: the remote values and where events go.</summary>
    public GameAnalyticRemoteConfig remoteConfig = new();
    public IGameEvents? events;

    /// <summary>Called with the outcome once the round has ended (true: completed).</summary>
    public Action<bool>? roundEnded;

    // A round ends once: a later clear must not pay or report again, and a tray check after
    // completion must not turn the win into a game over.
    private bool roundOver;

    public bool IsRoundOver => roundOver;

    /// <summary>The coins the won round paid, for the end screen to show exactly that amount.</summary>
    public int CoinsPaid { get; private set; }

    // The held shape and its preview on the board (driven in GamePlay.Pointer.cs).
    public ShapeInfo? currentShape;
    public GameObject? hoverCell;
    public List<Block> placeCells = new();
    public List<Block> lineHighlightCells = new();
    public List<BlockImage> hightlightImage = new();
    public bool holdingHand;
    public float maxHoldingDuration = 0.35f;
    public float holdTime;
    public Vector2 lastPointer;
    public Block? hoverBlock;
    public float liftOffset;

    /// <summary>Scene values in the play canvas's units: how far a shape may stray sideways and the lift margin.</summary>
    public float dragClampX = 2.8f;
    public float liftMargin = HeldShapeLift.Margin;
    public Func<Vector2, Vector3> screenToWorld = screen => new Vector3(screen, 0);

    private readonly HeldShapeMove followMove = new();

    // Set from the first drag step until the release: the preview then follows the shape.
    private bool dragging;

    private readonly List<int> previewRows = new();
    private readonly List<int> previewColumns = new();

    protected override void Awake()
    {
        rowCount = BoardRows;
        columnCount = BoardColumns;
        interactCheck = true;
        base.Awake();
    }

    protected override void Start()
    {
        events ??= new AnalyticsGameEvents(Context);
        SessionCounters.gamesStarted++;
        events.Progression("start", $"Level_{PlayContext.LevelId}");
        SessionCounters.roundTouched = false;
        StartCoroutine(GameSetup(PlayContext.LevelId));
        placeCells = new List<Block>();
        hightlightImage = new List<BlockImage>();
        lineHighlightCells = new List<Block>();
        var store = DBController.Instance;
        store.END_SESSION = false;
        store.Save(StoredKeys.END_SESSION, false);
    }

    public IEnumerator GameSetup(int level)
    {
        yield return null;
        if (_boardGenerator is null || !_boardGenerator.GenerateBoard(level))
        {
            // No board to play on: back to where the level was chosen, which says so.
            interactCheck = false;
            LeaveUnreadableLevel();
            yield break;
        }
        _blockShapeSpawner?.Init();
    }

    /// <summary>The scene a level is chosen in; the play scene alone (no such scene) stays where it is.</summary>
    private void LeaveUnreadableLevel()
    {
        var back = DailyRound.IsDaily ? DailyModeSceneName : LevelModeSceneName;
        if (Context.Scenes.IndexOf(back) < 0) return;
        LevelUnreadableNotice.Pending = true;
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(back));
    }

    private const string LevelModeSceneName = "LevelMode";
    private const string DailyModeSceneName = "DailyMode";

    public void OnGameOver()
    {
        if (roundOver) return;
        roundOver = true;
        if (Context.Instances.Get<Data.GameData>() is { } gameData && IsAlive(gameData)) gameData.inPlayTimeCount++;
        AudioController.Play(SoundName.Fail);
        StartCoroutine(GameOverBookkeeping());
        for (var i = 0; i < blockGrid.Count; i++)
            if (blockGrid[i].isFilled) gameOverCells.Add(blockGrid[i]);
        StartCoroutine(ClearBoardRowByRow(() => roundEnded?.Invoke(false)));
        SendLevelEnd("FAILED");
    }

    public void OnGameCompleted()
    {
        if (roundOver) return;
        roundOver = true;
        SendLevelEnd("WIN");
        var store = DBController.Instance;
        // A daily round marks its day and leaves the level progress alone.
        var progress = DailyRound.Complete(PlayContext.LevelId, PlayContext.Difficulty, store.CURRENT_LEVEL, store.CURRENT_MODE);
        CoinsPaid = progress.IsNewLevel ? remoteConfig._newLvlCoin : remoteConfig._oldLvlCoin;
        // The header counts the level's coins when they land on the end card.
        CoinBar.HoldAll(Context);
        CoinManager.Instance.Coin += CoinsPaid;
        roundEnded?.Invoke(true);
        AudioController.Play(SoundName.Win);
        if (!progress.IsNewLevel) return;
        if (progress.FinishEvent is { } finish)
        {
            events?.Attribution(finish);
            events?.Design(finish);
        }
        if (progress.CurrentMode != store.CURRENT_MODE) store.CURRENT_MODE = progress.CurrentMode;
        store.CURRENT_LEVEL = progress.CurrentLevel;
    }

    private IEnumerator GameOverBookkeeping()
    {
        yield return null;
        var store = DBController.Instance;
        store.PLAY_TIME_NUM += 1;
        store.Save(StoredKeys.PLAY_TIME_NUM, store.PLAY_TIME_NUM);
        store.END_SESSION = true;
        store.Save(StoredKeys.END_SESSION, true);
        GameProgressManager.Instance.ClearProgress();
    }

    private IEnumerator ClearBoardRowByRow(Action done)
    {
        var row = -1;
        for (var i = 0; i < gameOverCells.Count; i++)
        {
            if (gameOverCells[i].rowID == row) continue;
            row = gameOverCells[i].rowID;
            for (var j = i; j < gameOverCells.Count; j++)
                if (gameOverCells[j].rowID == row) gameOverCells[j].ClearBlock();
            yield return WaitForEndOfFrame.Instance;
        }
        done();
    }

    private void SendLevelEnd(string outcome)
    {
        // Game time rounds halves to even, as Math.Round does by default.
        var seconds = (int)Math.Round(Context.Time.time) - SessionCounters.roundStartTime;
        events?.Design("LEVEL_LENGTH", new KeyValuePair<string, object>[]
        {
            new("LEVEL_LENGTH", seconds),
            new("LEVEL", PlayContext.LevelId),
            new("LEVEL_MODE", PlayContext.Difficulty.ToString()),
            new("LEVEL_STATUS", outcome),
            new("DIAMOND_TOTAL", CoinManager.Instance.Coin),
            new("ROTATE_COUNT", RotateShapeController.Instance.RotateCount),
            new("RANDOM_COUNT", _blockShapeSpawner?.RandomCount ?? 0),
            new("BLOCK_COUNT", _blockShapeSpawner?.SpawnCount ?? 0),
        });
        events?.Progression(outcome == "WIN" ? "complete" : "fail", $"Level_{PlayContext.LevelId}");
    }

    private const float RowSweepStep = 0.01f;
    private const float ColumnSweepStep = 0.05f;
    private const float RefillDelay = 0.5f;

    public IEnumerator PlaceRoutine()
    {
        yield return null;
        var rows = new List<int>();
        var columns = new List<int>();
        currentShape = null;
        FindCompletedLines(rows, columns);
        if (rows.Count > 0 || columns.Count > 0)
        {
            PaintPlacedCells();
            HighlightLines(rows, columns);
            BreakAllCompletedLines(rows, columns, placeCells.Count);
        }
        else
        {
            AudioController.Play(SoundName.SetBlock);
            PaintPlacedCells();
            AwardPlacement(0, placeCells.Count);
            _blockShapeSpawner?.CheckFillContainers();
        }
        placeCells.Clear();
    }

    public void PaintPlacedCells()
    {
        for (var i = 0; i < placeCells.Count; i++)
        {
            placeCells[i].PlaceBlockFx();
            if (i < hightlightImage.Count) placeCells[i].SetBlockImage(hightlightImage[i].id, hightlightImage[i].blockSprite);
        }
    }

    public void BreakAllCompletedLines(List<int> rows, List<int> columns, int placedCount)
    {
        VibrationHelper.Vibrate();
        AudioController.Play(SoundName.ClearBlock);
        var rowSquares = new List<Block>();
        for (var i = 0; i < rows.Count; i++) rowSquares.AddRange(GridHelper.GetRowBlocks(rows[i], columnCount, blockGrid));
        var columnSquares = new List<Block>();
        for (var i = 0; i < columns.Count; i++) columnSquares.AddRange(GridHelper.GetColumnBlocks(columns[i], columnCount, rowCount, blockGrid));
        ClearLineData(rowSquares);
        ClearLineData(columnSquares);
        AwardPlacement(rows.Count + columns.Count, placedCount);
        StartCoroutine(ClearLinesRoutine(rowSquares, columnCount, RowSweepStep));
        StartCoroutine(ClearLinesRoutine(columnSquares, rowCount, ColumnSweepStep));
        StartCoroutine(DelayedCall(RefillDelay, AfterClearRefill));
        if (targetNum < 1) OnGameCompleted();
    }

    // Scored once the board holds the placement's outcome, so the progress saved with the score
    // shows the placed blocks and the cleared lines, and before the tray refills by the new band.
    private void AwardPlacement(int completedLines, int placedBlocks)
    {
        if (scoreKeeper is null) return;
        scoreKeeper.AddScore(PlacementScore.PointsFor(completedLines, placedBlocks));
        if (completedLines >= 2) scoreKeeper.BreakLinesCongrat(completedLines);
    }

    public void ClearLineData(List<Block> squares) => targetNum -= BoardFit.EmptySquares(squares);

    public IEnumerator ClearRowsRoutine(List<Block> rowSquares) => ClearLinesRoutine(rowSquares, columnCount, RowSweepStep);

    public IEnumerator ClearColumnsRoutine(List<Block> columnSquares) => ClearLinesRoutine(columnSquares, rowCount, ColumnSweepStep);

    // Every completed line empties one position per step. A square filled again by a newer drop
    // before the sweep reaches it keeps its new block instead of being shown empty.
    private IEnumerator ClearLinesRoutine(List<Block> squares, int lineLength, float step)
    {
        var lines = lineLength <= 0 ? 0 : squares.Count / lineLength;
        for (var i = 0; i < lineLength; i++)
        {
            for (var j = 0; j < lines; j++)
            {
                var square = squares[i + lineLength * j];
                if (!square.isFilled) square.ClearBlock();
            }
            yield return new WaitForSeconds(step);
        }
    }

    public IEnumerator DelayedCall(float seconds, Action? action)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }

    private void AfterClearRefill()
    {
        var store = DBController.Instance;
        if (store is not null && !store.TUTORIAL_PROP_ACTIVE && store.PLAY_TIME_NUM == 1)
            GameEventBus.Post(GameEventId.PropTutorialEatBlock);
        // After the round has ended the tray is left as it is: a refill would only deal over the end screen.
        if (roundOver) return;
        _blockShapeSpawner?.CheckFillContainers();
    }

    public bool CheckShapeCanPlace(Block anchor, ShapeInfo shape) =>
        BoardFit.CanPlaceAt(blockGrid, rowCount, columnCount, anchor.rowID, anchor.columnID, shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY);

    /// <summary>True when the shape fits with some empty anchor; marks it placeable then.</summary>
    public bool CanFitBlocksPlaced(ShapeInfo shape)
    {
        if (!BoardFit.FitsAnywhere(blockGrid, rowCount, columnCount, shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY)) return false;
        shape.ShapeStatus(true);
        return true;
    }

    /// <summary>The shapes of the list that fit somewhere, in list order, each once.</summary>
    public List<ShapeInfo> ListOfUseShape(List<ShapeInfo> shapes)
    {
        var result = new List<ShapeInfo>();
        FillUsableShapes(shapes, result);
        return result;
    }

    /// <summary>The same as <see cref="ListOfUseShape"/> into a list the caller keeps.</summary>
    public void FillUsableShapes(List<ShapeInfo> shapes, List<ShapeInfo> result)
    {
        result.Clear();
        // One look at the board answers the whole tray.
        var whole = BoardFit.FitsInMask(blockGrid.Count, rowCount, columnCount);
        var occupied = whole ? BoardFit.OccupiedMask(blockGrid) : UInt128.Zero;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (result.Contains(shape)) continue;
            var fits = whole
                ? BoardFit.FitsAnywhere(occupied, rowCount, columnCount, shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY)
                : BoardFit.FitsAnywhereBySquares(blockGrid, rowCount, columnCount, shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY);
            if (fits) result.Add(shape);
        }
    }

    public bool IsRowFull(int row) => BoardFit.IsRowFull(blockGrid, row);

    public bool IsColumnFull(int column) => BoardFit.IsColumnFull(blockGrid, column);

    public void FindCompletedLines(List<int> rows, List<int> columns) => BoardFit.FindCompletedLines(blockGrid, placeCells, rows, columns);
}
