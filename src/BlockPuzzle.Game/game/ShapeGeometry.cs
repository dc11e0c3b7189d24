namespace Project.Game;

/// <summary>Reads shape pictures and turns block lists a quarter clockwise.</summary>
public static class ShapeGeometry
{
    /// <summary>The blocks of a picture whose rows mark a block with 'X', normalised and row by row.</summary>
    public static IReadOnlyList<ShapeCell> FromPicture(IReadOnlyList<string> rows)
    {
        var cells = new List<ShapeCell>();
        for (var r = 0; r < rows.Count; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                if (rows[r][c] == 'X')
                    cells.Add(new ShapeCell(r, c));
            }
        }
        if (cells.Count == 0)
            throw new ArgumentException("a shape needs at least one block", nameof(rows));
        return Normalise(cells);
    }

    /// <summary>The same blocks turned a quarter clockwise: row r becomes column (height - 1 - r).</summary>
    public static IReadOnlyList<ShapeCell> RotateClockwise(IReadOnlyList<ShapeCell> cells)
    {
        var height = cells.Max(b => b.rowID) + 1;
        return Normalise(cells.Select(b => new ShapeCell(b.columnID, height - 1 - b.rowID)));
    }

    /// <summary>Shifts the blocks so the top row and left column are 0 and sorts them row by row.</summary>
    public static IReadOnlyList<ShapeCell> Normalise(IEnumerable<ShapeCell> cells)
    {
        var list = cells.ToList();
        var top = list.Min(b => b.rowID);
        var left = list.Min(b => b.columnID);
        return list
            .Select(b => new ShapeCell(b.rowID - top, b.columnID - left))
            .OrderBy(b => b.rowID)
            .ThenBy(b => b.columnID)
            .ToArray();
    }

    /// <summary>True when both lists hold the same blocks in the same order.</summary>
    public static bool SameBlocks(IReadOnlyList<ShapeCell> a, IReadOnlyList<ShapeCell> b) => a.SequenceEqual(b);
}
