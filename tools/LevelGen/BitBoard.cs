/*
 * Answers board questions with shifts and masks on a UInt128, whose low 100 bits are the cells.
 * The static fields build the line masks once, and Holes takes its edges from them. Placements
 * builds its masks through Bit, so they share that layout.
 */
namespace LevelGen;

/// <summary>Board masks over a 128-bit word: bit row * 10 + column is one cell.</summary>
public static class BitBoard
{
    public const int Size = LevelGrid.Size;

    public static readonly UInt128 All = (UInt128.One << LevelGrid.CellCount) - 1;
    public static readonly UInt128[] Rows = Enumerable.Range(0, Size).Select(RowMask).ToArray();
    public static readonly UInt128[] Columns = Enumerable.Range(0, Size).Select(ColumnMask).ToArray();

    /// <summary>
    /// Static fields initialise in textual order, so the edges must stay below Rows and Columns.
    /// </summary>
    private static readonly UInt128 LeftEdge = Columns[0];
    private static readonly UInt128 RightEdge = Columns[Size - 1];
    private static readonly UInt128 TopEdge = Rows[0];
    private static readonly UInt128 BottomEdge = Rows[Size - 1];

    public static UInt128 Bit(int row, int column) => UInt128.One << (row * Size + column);

    public static int Count(UInt128 mask) => (int)UInt128.PopCount(mask);

    /// <summary>Empty cells whose four sides are all filled or the board's edge: no piece but a single block fits.</summary>
    public static UInt128 Holes(UInt128 filled)
    {
        // Each shift lays a neighbour's bit over the cell itself. Shifting by 1 also carries
        // column 9 into the next row's column 0, so that column is cleared, then set because the
        // edge counts as filled.
        var left = ((filled << 1) & ~LeftEdge) | LeftEdge;
        var right = ((filled >> 1) & ~RightEdge) | RightEdge;
        var up = ((filled << Size) & All) | TopEdge;
        var down = (filled >> Size) | BottomEdge;
        return ~filled & All & left & right & up & down;
    }

    /// <summary>Every position of the blocks on the board, as masks.</summary>
    public static UInt128[] Placements(IReadOnlyList<Project.Game.ShapeCell> blocks)
    {
        // Offsets count from 0, so a shape 2 high and 3 wide gets 9 * 8 = 72 masks. An empty list
        // makes Max throw.
        var height = blocks.Max(b => b.rowID) + 1;
        var width = blocks.Max(b => b.columnID) + 1;
        var masks = new List<UInt128>();
        for (var top = 0; top + height <= Size; top++)
        {
            for (var left = 0; left + width <= Size; left++)
            {
                var mask = UInt128.Zero;
                foreach (var block in blocks)
                    mask |= Bit(top + block.rowID, left + block.columnID);
                masks.Add(mask);
            }
        }
        return masks.ToArray();
    }

    private static UInt128 RowMask(int row)
    {
        var mask = UInt128.Zero;
        for (var c = 0; c < Size; c++)
            mask |= Bit(row, c);
        return mask;
    }

    private static UInt128 ColumnMask(int column)
    {
        var mask = UInt128.Zero;
        for (var r = 0; r < Size; r++)
            mask |= Bit(r, column);
        return mask;
    }
}
