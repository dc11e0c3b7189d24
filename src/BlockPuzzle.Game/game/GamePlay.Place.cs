using System.Collections;
using Helper.Gameplay;

namespace Project.Game;

public partial class GamePlay
{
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
            AudioController.Play(SoundKind.SetBlock);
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
        AudioController.Play(SoundKind.ClearBlock);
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

    public void ClearLineData(List<Block> squares)
    {
        for (var i = 0; i < squares.Count; i++)
        {
            squares[i].ClearFilled();
            squares[i].ReduceTagerNumber(null);
        }
    }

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
}
