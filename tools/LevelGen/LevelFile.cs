using System.Text;

namespace LevelGen;

/// <summary>Where level files live under the resources folder and how their text looks.</summary>
public static class LevelFile
{
    /// <summary>The level set; its number is the difficulty plus one.</summary>
    public static string LevelPath(int mode, int level) => Path.Combine("LevelData", "Level", $"Mode {mode + 1}", $"{level}.json");

    /// <summary>A trial set that replaces the easy levels when the remote "swap_lvl" names it.</summary>
    public static string TestLevelPath(int set, int level) => Path.Combine("LevelData", "TestLevel", $"{set}", $"{level}.json");

    /// <summary>The JSON text: one "boardStatus" array, written ten to a line so a file shows its board.</summary>
    public static string Text(LevelGrid grid)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"boardStatus\": [\n");
        for (var row = 0; row < LevelGrid.Size; row++)
        {
            text.Append("    ");
            for (var column = 0; column < LevelGrid.Size; column++)
            {
                text.Append((int)grid[row, column]);
                var last = row == LevelGrid.Size - 1 && column == LevelGrid.Size - 1;
                if (!last)
                    text.Append(column == LevelGrid.Size - 1 ? "," : ", ");
            }
            text.Append('\n');
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }
}
