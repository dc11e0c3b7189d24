using Project.Game;

namespace Helper.Gameplay;

/// <summary>Conversions between a square's list position and its row and column, and whole lines of squares.</summary>
public class GridHelper : ScriptComponent
{
    public static int ConvertToGridIndex(int row, int column, int columnCount) => column + row * columnCount;

    public static GridVector ConvertToGridVector(int index, int columnCount)
    {
        var row = index / columnCount;
        return new GridVector(row, index - row * columnCount);
    }

    /// <summary>The squares of one row, left to right; empty when any position falls outside the list.</summary>
    public static List<Block> GetRowBlocks(int row, int columnCount, List<Block> blocks)
    {
        var result = new List<Block>(Math.Max(0, columnCount));
        for (var k = 0; k < columnCount; k++)
        {
            var index = row * columnCount + k;
            if (index < 0 || index >= blocks.Count) return new List<Block>();
            result.Add(blocks[index]);
        }
        return result;
    }

    /// <summary>The squares of one column, top to bottom; empty when any position falls outside the list.</summary>
    public static List<Block> GetColumnBlocks(int column, int columnCount, int rowCount, List<Block> blocks)
    {
        var result = new List<Block>(Math.Max(0, rowCount));
        for (var k = 0; k < rowCount; k++)
        {
            var index = column + k * columnCount;
            if (index < 0 || index >= blocks.Count) return new List<Block>();
            result.Add(blocks[index]);
        }
        return result;
    }
}
