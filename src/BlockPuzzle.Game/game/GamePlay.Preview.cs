/*
 * Shows where the held shape would land and which lines it would complete there. PreviewAt checks
 * the shape's blocks against the board from the hovered square and gathers their squares in
 * placeCells, dropping them all if one does not fit. SetHighLightImage paints them and marks them
 * filled, so PreviewLines can search the board as if the shape had been dropped. ClearPreview
 * takes the display down when the hovered square changes or the shape does not fit. After a valid
 * release placeCells becomes the list of squares to fill.
 */
namespace Project.Game;

public partial class GamePlay
{
    /// <summary>
    /// Scratch lists reused by PreviewLines, which empties them before each search so that lines
    /// from an earlier position do not linger.
    /// </summary>
    private readonly List<int> previewRows = new();
    private readonly List<int> previewColumns = new();

    /// <summary>
    /// Called at the press, before any preview. The entries must last until PlaceRoutine has
    /// painted the dropped squares, as currentShape is already null by then.
    /// </summary>
    public void ImageForHighlight()
    {
        hightlightImage.Clear();
        if (currentShape is null) return;
        for (var i = 0; i < currentShape.shapeImageList.Count; i++)
        {
            var id = i < currentShape.shapeImagesId.Count ? currentShape.shapeImagesId[i] : 0;
            hightlightImage.Add(new BlockImage { blockSprite = currentShape.shapeImageList[i].sprite, id = id });
        }
    }

    public void PreviewAt(GameObject hitSquare)
    {
        var square = hitSquare.GetComponent<Block>();
        if (square is null || currentShape is null) return;
        // hoverBlock remembers the last anchor even after the preview is gone. Coming back to the
        // same square needs no clearing here, because leaving it already did that.
        if (hoverBlock is null) hoverBlock = square;
        else if (hoverBlock != square)
        {
            hoverBlock = square;
            ClearPreview();
            // Keep the new square as hovered: forgetting it would rebuild the preview at the next
            // step over the same square, find its own ghost filled there and blank it for a frame.
            hoverCell = hitSquare;
        }
        if (square.isFilled)
        {
            ClearPreview();
            return;
        }
        var shape = currentShape;
        for (var i = 0; i < shape.ShapeBlocks.Count; i++)
        {
            // The row offset is added but the column offset is subtracted. Anchor (4, 3), block
            // (1, 2), startOffsetX -1 and startOffsetY 2 give row 4 and column 3.
            var row = square.rowID + shape.ShapeBlocks[i].rowID + shape.startOffsetX;
            var column = square.columnID + shape.ShapeBlocks[i].columnID - shape.startOffsetY;
            if (row >= rowCount || row < 0 || column < 0 || column >= columnCount)
            {
                ClearPreview();
                return;
            }
            var index = Helper.Gameplay.GridHelper.ConvertToGridIndex(row, column, columnCount);
            if (index >= blockGrid.Count) continue;
            var target = blockGrid[index];
            if (target is null || target.isFilled)
            {
                ClearPreview();
                return;
            }
            if (!placeCells.Contains(target)) placeCells.Add(target);
        }
        SetHighLightImage();
    }

    public void SetHighLightImage()
    {
        for (var i = 0; i < placeCells.Count; i++)
        {
            placeCells[i].SetHighlightImage(i < hightlightImage.Count ? hightlightImage[i].blockSprite : null);
            // Must come before PreviewLines, or the search would miss each line that only the held
            // shape completes.
            placeCells[i].isFilled = true;
        }
        PreviewLines();
    }

    private void PreviewLines()
    {
        previewRows.Clear();
        previewColumns.Clear();
        FindCompletedLines(previewRows, previewColumns);
        GlowShapeBlocks(previewRows, previewColumns);
        HighlightLines(previewRows, previewColumns);
    }

    private void GlowShapeBlocks(List<int> rows, List<int> columns)
    {
        if (currentShape is null || currentShape.ShapeBlocks.Count == 0) return;
        var shape = currentShape;
        var under = ProbeSquare(shape.ShapeBlocks[0].block.position);
        if (under is null) return;
        var rowShift = under.rowID - shape.ShapeBlocks[0].rowID;
        var columnShift = under.columnID - shape.ShapeBlocks[0].columnID;
        for (var i = 0; i < shape.ShapeBlocks.Count && i < shape.highlightBlocks.Count; i++)
        {
            var block = shape.ShapeBlocks[i];
            // Rows go first: columns are compared only when no row is complete. With neither, the
            // first pass turns the whole glow off and leaves.
            if (rows.Count > 0)
            {
                if (rows.Contains(block.rowID + rowShift)) shape.highlightBlocks[i].OnEffect();
            }
            else if (columns.Count > 0)
            {
                if (columns.Contains(block.columnID + columnShift)) shape.highlightBlocks[i].OnEffect();
            }
            else
            {
                ClearShapeGlow();
                return;
            }
        }
    }

    public void HighlightLines(List<int> rows, List<int> columns)
    {
        if (rows.Count > 0) HighlightRows(rows);
        if (columns.Count > 0) HighlightColumns(columns);
    }

    private void HighlightRows(List<int> rows)
    {
        for (var r = 0; r < rows.Count; r++)
            for (var i = 0; i < blockGrid.Count; i++)
                if (blockGrid[i].rowID == rows[r]) lineHighlightCells.Add(blockGrid[i]);
        OpenHighlights();
    }

    private void HighlightColumns(List<int> columns)
    {
        for (var c = 0; c < columns.Count; c++)
            for (var k = 0; k < rowCount; k++)
            {
                // The grid is stored row by row, so a column is reached in steps of columnCount:
                // with 8 columns, column 3 is at 3, 11, 19 and so on.
                var index = columns[c] + k * columnCount;
                if (index < blockGrid.Count) lineHighlightCells.Add(blockGrid[index]);
            }
        OpenHighlights();
    }

    private void OpenHighlights()
    {
        for (var i = 0; i < lineHighlightCells.Count; i++) lineHighlightCells[i].OpenHighlight();
    }

    public void ClearPreview()
    {
        for (var i = 0; i < placeCells.Count; i++) placeCells[i].StopHighlighting();
        hoverCell = null;
        placeCells.Clear();
        ClearLineHighlights();
        ClearShapeGlow();
    }

    public void ClearLineHighlights()
    {
        for (var i = 0; i < lineHighlightCells.Count; i++) lineHighlightCells[i].OffHighlight();
        lineHighlightCells.Clear();
    }

    /// <summary>
    /// Works on the held shape, so it has to run before currentShape is set to null; after that it
    /// does nothing.
    /// </summary>
    public void ClearShapeGlow()
    {
        if (currentShape is null) return;
        for (var i = 0; i < currentShape.shapeImageList.Count && i < currentShape.highlightBlocks.Count; i++)
            currentShape.highlightBlocks[i].OffEffect();
    }
}
