using System.Text.RegularExpressions;

/// <summary>Cutting and capitalising texts.</summary>
public static partial class StringUtils
{
    /// <summary>The last "/"-separated segment up to its first "."; "" for a path ending in "/".</summary>
    public static string FileNameWithoutExtension(string path)
    {
        var segment = path[(path.LastIndexOf('/') + 1)..];
        var dot = segment.IndexOf('.');
        return dot < 0 ? segment : segment[..dot];
    }

    public static string TextBeforeFirstDot(string text)
    {
        var dot = text.IndexOf('.');
        return dot < 0 ? text : text[..dot];
    }

    public static string FirstWord(string text)
    {
        var space = text.IndexOf(' ');
        return space < 0 ? text : text[..space];
    }

    /// <summary>The text before the first <paramref name="separator"/>; the empty text when it does not occur.</summary>
    public static string TextBefore(string text, char separator)
    {
        var at = text.IndexOf(separator);
        return at < 0 ? "" : text[..at];
    }

    /// <summary>
    /// Every letter a to z that starts a word (after a character that is not a letter, digit or
    /// underscore) in upper case: A to Z on every machine, whatever its culture's own casing.
    /// </summary>
    public static string CapitalizeWords(string text) =>
        WordStart().Replace(text, static m => m.Value.ToUpperInvariant());

    [GeneratedRegex(@"\b[a-z]")]
    private static partial Regex WordStart();
}
