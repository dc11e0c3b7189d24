using System.Text.Json;

/// <summary>
/// Reads a level file into a board. A file that is missing, is not a JSON object with
/// "boardStatus", has other than exactly the board's squares or holds an unknown square kind reads as no level,
/// so the round can report it instead of building half a board.
/// </summary>
public static class LevelFileReader
{
    /// <summary>Loads the level at the first path, falling back to the ordinary file; null when neither reads.</summary>
    public static LevelData? Load(Func<string, string?> loadText, string firstPath, string fallbackPath, int squareCount, out string? failure)
    {
        var text = loadText(firstPath) ?? loadText(fallbackPath);
        if (text is null)
        {
            // The caller's line names the first path; a fallback is named only when it is another.
            failure = firstPath == fallbackPath ? "no level file there" : $"no level file there, nor at {fallbackPath}";
            return null;
        }
        return Parse(text, squareCount, out failure);
    }

    public static LevelData? Parse(string text, int squareCount, out string? failure)
    {
        failure = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("boardStatus", out var cells)
                || cells.ValueKind != JsonValueKind.Array)
            {
                failure = "level file has no \"boardStatus\" array";
                return null;
            }
            // A board of any other size would leave squares unset or read past the level.
            if (cells.GetArrayLength() != squareCount)
            {
                failure = $"level file has {cells.GetArrayLength()} squares, the board has exactly {squareCount}";
                return null;
            }
            var statuses = new BlockStatus[cells.GetArrayLength()];
            var i = 0;
            foreach (var cell in cells.EnumerateArray())
            {
                if (cell.ValueKind != JsonValueKind.Number || !cell.TryGetInt32(out var value) || !Enum.IsDefined((BlockStatus)value))
                {
                    failure = $"level file square {i} is not 0, 1 or 2";
                    return null;
                }
                statuses[i++] = (BlockStatus)value;
            }
            return new LevelData { boardStatus = statuses };
        }
        catch (JsonException e)
        {
            failure = "level file is not JSON: " + e.Message;
            return null;
        }
    }
}
