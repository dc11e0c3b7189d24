namespace LevelGen;

/// <summary>Measures of a layout that the designer aims at and the summary reports.</summary>
public static class LevelMetrics
{
    /// <summary>
    /// The fewest rows and columns whose clearing takes every crystal: the largest matching between
    /// crystal rows and crystal columns (each crystal an edge), by Konig's theorem.
    /// </summary>
    public static int LinesToClear(LevelGrid grid)
    {
        var columnOwner = Enumerable.Repeat(-1, LevelGrid.Size).ToArray();
        var matched = 0;
        for (var row = 0; row < LevelGrid.Size; row++)
        {
            var seen = new bool[LevelGrid.Size];
            if (Augment(grid, row, seen, columnOwner))
                matched++;
        }
        return matched;
    }

    private static bool Augment(LevelGrid grid, int row, bool[] seen, int[] columnOwner)
    {
        for (var column = 0; column < LevelGrid.Size; column++)
        {
            if (grid[row, column] != CellKind.Crystal || seen[column])
                continue;
            seen[column] = true;
            if (columnOwner[column] < 0 || Augment(grid, columnOwner[column], seen, columnOwner))
            {
                columnOwner[column] = row;
                return true;
            }
        }
        return false;
    }
}
