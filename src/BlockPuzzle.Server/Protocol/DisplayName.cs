using System.Globalization;
using System.Text;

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
        if (!name.EnumerateRunes().Any(Shows))
        {
            throw ServiceError.BadRequest("'display_name' must show at least one character: it holds only blank or invisible ones.");
        }
        return name;
    }

    /// <summary>
    /// Whether a character draws something on its own. Spaces, zero-width and joining characters, marks that only
    /// decorate the character before them and the blank fillers of some scripts draw nothing; a name may hold them
    /// (an emoji family is joined by zero-width joiners) but not only them.
    /// </summary>
    private static bool Shows(Rune rune) =>
        !Rune.IsWhiteSpace(rune)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        && rune.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800);

    private static bool IsRefused(char c) =>
        char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || c is >= '\u202A' and <= '\u202E' || c is >= '\u2066' and <= '\u2069' || c == '\u200E' || c == '\u200F';
}
