using System.Globalization;

namespace BlockPuzzle.Server.Protocol;

/// <summary>
/// Display names are plain text shown to other players: capped in length and free of control characters
/// (and of the direction overrides that make a name read as something else). Stored as given, never trimmed.
/// </summary>
public static class DisplayName
{
    public static string Check(string name, int maxLength)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw ServiceError.BadRequest("'display_name' must not be empty.");
        }
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                i++;
                continue;
            }
            if (char.IsSurrogate(c) || IsRefused(c))
            {
                throw ServiceError.BadRequest("'display_name' holds a control character.");
            }
        }
        if (new StringInfo(name).LengthInTextElements > maxLength)
        {
            throw ServiceError.BadRequest($"'display_name' is longer than {maxLength} characters.");
        }
        return name;
    }

    private static bool IsRefused(char c) =>
        char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || c is >= '\u202A' and <= '\u202E' || c is >= '\u2066' and <= '\u2069' || c == '\u200E' || c == '\u200F';
}
