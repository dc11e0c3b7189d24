using Helper.Gameplay;

namespace Project.Game;

/// <summary>
/// The board questions of a round over its squares in row-major order: where a shape lands from
/// an anchor square, whether it fits there or anywhere, and which lines a placement completes.
/// Block b of a shape anchored at (r, c) lands on row r + b.rowID + offsetX and column
/// c + b.columnID - offsetY.
/// </summary>
public static class BoardFit
{
    public static bool CanPlaceAt(List<Block> grid, int rowCount, int columnCount, int anchorRow, int anchorColumn,
        List<ShapeBlock> blocks, int offsetX, int offsetY)
    {
        for (var i = 0; i < blocks.Count; i++)
        {
            var row = anchorRow + blocks[i].rowID + offsetX;
            var column = anchorColumn + blocks[i].columnID - offsetY;
            if (row >= rowCount || column >= columnCount || column < 0 || row < 0) return false;
            var index = GridHelper.ConvertToGridIndex(row, column, columnCount);
            if (index < grid.Count)
            {
                var square = grid[index];
                if (square is null || square.isFilled) return false;
            }
        }
        return true;
    }

    /// <summary>True when some empty square serves as the anchor.</summary>
    public static bool FitsAnywhere(List<Block> grid, int rowCount, int columnCount, List<ShapeBlock> blocks, int offsetX, int offsetY)
    {
        for (var i = 0; i < grid.Count; i++)
        {
            var square = grid[i];
            if (square.isFilled) continue;
            if (CanPlaceAt(grid, rowCount, columnCount, square.rowID, square.columnID, blocks, offsetX, offsetY)) return true;
        }
        return false;
    }

    /// <summary>True when every square of the row is filled (also for a row no square has).</summary>
    public static bool IsRowFull(List<Block> grid, int row)
    {
        for (var i = 0; i < grid.Count; i++)
            if (grid[i].rowID == row && !grid[i].isFilled) return false;
        return true;
    }

    public static bool IsColumnFull(List<Block> grid, int column)
    {
        for (var i = 0; i < grid.Count; i++)
            if (grid[i].columnID == column && !grid[i].isFilled) return false;
        return true;
    }

    /// <summary>Appends the rows and columns the placed squares complete, in the order they first touch them.</summary>
    public static void FindCompletedLines(List<Block> grid, List<Block> placed, List<int> rows, List<int> columns)
    {
        for (var i = 0; i < placed.Count; i++)
        {
            var square = placed[i];
            if (!rows.Contains(square.rowID) && IsRowFull(grid, square.rowID)) rows.Add(square.rowID);
            if (!columns.Contains(square.columnID) && IsColumnFull(grid, square.columnID)) columns.Add(square.columnID);
        }
    }

    /// <summary>Empties the squares of completed lines: each loses its block and its target mark. Returns the marks taken.</summary>
    public static int EmptySquares(List<Block> squares)
    {
        var targets = 0;
        for (var i = 0; i < squares.Count; i++)
        {
            squares[i].ClearFilled();
            if (squares[i].ConsumeTarget()) targets++;
        }
        return targets;
    }
}
