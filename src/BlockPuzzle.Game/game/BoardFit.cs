using System.Runtime.InteropServices;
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
        if (!FitsInMask(grid.Count, rowCount, columnCount))
            return FitsAnywhereBySquares(grid, rowCount, columnCount, blocks, offsetX, offsetY);
        return FitsAnywhere(OccupiedMask(grid), rowCount, columnCount, blocks, offsetX, offsetY);
    }

    /// <summary>
    /// The board's taken squares as one bit each (bit row * columnCount + column), for the fit questions of
    /// several shapes against one board. Only for a whole board of at most 128 squares in row-major order
    /// (<see cref="FitsInMask"/>).
    /// </summary>
    public static UInt128 OccupiedMask(List<Block> grid)
    {
        ulong low = 0, high = 0;
        var squares = CollectionsMarshal.AsSpan(grid);
        var split = Math.Min(squares.Length, 64);
        for (var i = 0; i < split; i++)
            if (squares[i] is not { isFilled: false }) low |= 1UL << i;
        for (var i = split; i < squares.Length; i++)
            if (squares[i] is not { isFilled: false }) high |= 1UL << (i - 64);
        return new UInt128(high, low);
    }

    /// <summary>True when a board of this size is answered through <see cref="OccupiedMask"/>.</summary>
    public static bool FitsInMask(int squareCount, int rowCount, int columnCount) =>
        rowCount > 0 && columnCount > 0 && squareCount == rowCount * columnCount && squareCount <= 128;

    /// <summary>
    /// The same answer as the grid overload against a board given as <see cref="OccupiedMask"/>: some anchor
    /// square is empty and every square the shape lands on from it is on the board and empty. All anchors are
    /// tested at once: a top-left corner of the shape's box is taken when any of its squares is, so the taken
    /// corners are the board's bits shifted down by each square's place in the box.
    /// </summary>
    public static bool FitsAnywhere(UInt128 occupied, int rowCount, int columnCount, List<ShapeBlock> blocks, int offsetX, int offsetY)
    {
        // The anchor square counts as one of the squares that must be free (offsets 0, 0).
        int minRow = 0, maxRow = 0, minColumn = 0, maxColumn = 0;
        for (var i = 0; i < blocks.Count; i++)
        {
            var row = blocks[i].rowID + offsetX;
            var column = blocks[i].columnID - offsetY;
            if (row < minRow) minRow = row; else if (row > maxRow) maxRow = row;
            if (column < minColumn) minColumn = column; else if (column > maxColumn) maxColumn = column;
        }
        var height = maxRow - minRow + 1;
        var width = maxColumn - minColumn + 1;
        if (height > rowCount || width > columnCount) return false;

        var taken = occupied >> ((-minRow) * columnCount - minColumn);
        for (var i = 0; i < blocks.Count; i++)
        {
            var row = blocks[i].rowID + offsetX - minRow;
            var column = blocks[i].columnID - offsetY - minColumn;
            taken |= occupied >> (row * columnCount + column);
        }
        return (Corners(rowCount, columnCount, height, width) & ~taken) != UInt128.Zero;
    }

    private sealed record CornerTable(int Rows, int Columns, UInt128[] Boxes);

    // Read and replaced whole, so rounds played on several threads (the level tools) share it safely.
    private static CornerTable? corners;

    /// <summary>The top-left corners from which a box of this size lies wholly on the board.</summary>
    private static UInt128 Corners(int rowCount, int columnCount, int height, int width)
    {
        var table = corners;
        if (table is null || table.Rows != rowCount || table.Columns != columnCount)
        {
            var boxes = new UInt128[rowCount * columnCount];
            for (var h = 1; h <= rowCount; h++)
                for (var w = 1; w <= columnCount; w++)
                {
                    var box = UInt128.Zero;
                    for (var row = 0; row + h <= rowCount; row++)
                        for (var column = 0; column + w <= columnCount; column++)
                            box |= UInt128.One << (row * columnCount + column);
                    boxes[(h - 1) * columnCount + w - 1] = box;
                }
            table = new CornerTable(rowCount, columnCount, boxes);
            corners = table;
        }
        return table.Boxes[(height - 1) * columnCount + width - 1];
    }

    /// <summary>The square-by-square answer, for boards the mask does not hold.</summary>
    public static bool FitsAnywhereBySquares(List<Block> grid, int rowCount, int columnCount, List<ShapeBlock> blocks, int offsetX, int offsetY)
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
