/*
 * Maps a cell of the square level grid to the set of cells that must look alike under a chosen
 * symmetry, by reflecting and swapping its row and column indices.
 */
namespace LevelGen;

/// <summary>The symmetries a layout is painted with; every painted cell is copied to its images.</summary>
public enum Symmetry
{
    MirrorColumns,
    MirrorRows,
    MirrorBoth,
    Turn180,
    Turn90,
    Diagonal,
    Full,
}

public static class SymmetryOrbits
{
    private const int Last = LevelGrid.Size - 1;

    /// <summary>The cell and all its images under the symmetry, each once.</summary>
    public static IReadOnlyList<(int Row, int Column)> Orbit(int row, int column, Symmetry symmetry)
    {
        // The cell itself comes first, and eight is the largest orbit, reached under Full.
        var cells = new List<(int, int)>(8) { (row, column) };
        void Add(int r, int c)
        {
            // A cell on a mirror axis or diagonal is its own image, so repeats are dropped.
            if (!cells.Contains((r, c)))
                cells.Add((r, c));
        }

        switch (symmetry)
        {
            case Symmetry.MirrorColumns:
                Add(row, Last - column);
                break;
            case Symmetry.MirrorRows:
                Add(Last - row, column);
                break;
            case Symmetry.MirrorBoth:
                Add(row, Last - column);
                Add(Last - row, column);
                Add(Last - row, Last - column);
                break;
            case Symmetry.Turn180:
                Add(Last - row, Last - column);
                break;
            case Symmetry.Turn90:
                // Successive quarter turns: (0, 1) goes to (1, Last), then (Last, Last - 1), then
                // (Last - 1, 0).
                Add(column, Last - row);
                Add(Last - row, Last - column);
                Add(Last - column, row);
                break;
            case Symmetry.Diagonal:
                Add(column, row);
                break;
            case Symmetry.Full:
                // Four mirror images of the cell and four of its transpose; a corner yields only
                // the four corners.
                foreach (var (r, c) in new[] { (row, column), (column, row) })
                {
                    Add(r, c);
                    Add(r, Last - c);
                    Add(Last - r, c);
                    Add(Last - r, Last - c);
                }
                break;
        }
        return cells;
    }
}
