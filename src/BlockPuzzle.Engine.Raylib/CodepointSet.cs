namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Characters gathered per font group: fixed ranges for the shipped alphabets (unless left out)
/// plus whatever the text resources contain. The host bakes a script's characters from the text
/// resources ahead, on another thread, once a text of that script first shows.
/// </summary>
public sealed class CodepointSet
{
    private static readonly (int first, int last)[] AlphabeticRanges =
    [
        (0x20, 0x7E),   // ASCII
        (0xA0, 0xFF),   // Latin-1
        (0x100, 0x17F), // Latin Extended-A (Turkish)
        (0x400, 0x4FF), // Cyrillic
        (0x2010, 0x2027), // dashes, quotes, ellipsis
        (0x20AC, 0x20AC), // euro sign
    ];

    private static readonly (int first, int last)[] CjkRanges =
    [
        (0x20, 0x7E),
        (0x3000, 0x303F), // CJK punctuation
        (0x3040, 0x30FF), // Hiragana and Katakana
        (0xFF01, 0xFF5E), // full-width forms
        (0x65E5, 0x65E5), // the ideograph the font's size is matched by
    ];

    private readonly SortedSet<int>[] sets = [new(), new(), new()];

    /// <param name="withRanges">Whether each set starts with its script's fixed ranges, or holds only the characters of the texts added.</param>
    public CodepointSet(bool withRanges = true)
    {
        if (!withRanges) return;
        AddRanges(TextScript.Alphabetic, AlphabeticRanges);
        AddRanges(TextScript.Cjk, CjkRanges);
        AddRanges(TextScript.Hangul, [(0x20, 0x7E), (0xD55C, 0xD55C)]);
    }

    /// <summary>Adds every character of a text to the set of the font that will draw it.</summary>
    public void AddText(string text)
    {
        // Every font draws printable ASCII early anyway, so such a line adds nothing.
        if (IsPrintableAscii(text)) return;
        var script = TextScripts.Of(text);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 0x20) continue;
            var own = TextScripts.Of(rune.Value);
            // A mixed run is drawn by the font of its script, so that font needs its Latin too.
            sets[(int)own].Add(rune.Value);
            if (own != script) sets[(int)script].Add(rune.Value);
        }
    }

    /// <summary>
    /// Adds the characters of every text resource (txt, json, xml) under a folder, leaving out the
    /// subfolders named in <paramref name="skippedFolders"/> (data that never reaches the screen as text).
    /// </summary>
    public int AddTextFiles(string folder, IReadOnlyCollection<string>? skippedFolders = null)
    {
        if (!Directory.Exists(folder)) return 0;
        var count = 0;
        var options = new EnumerationOptions { RecurseSubdirectories = false, IgnoreInaccessible = true };
        foreach (var sub in Directory.EnumerateDirectories(folder, "*", options))
            if (skippedFolders is null || !skippedFolders.Contains(Path.GetFileName(sub), StringComparer.OrdinalIgnoreCase))
                count += AddTextFiles(sub, skippedFolders);
        foreach (var file in Directory.EnumerateFiles(folder, "*", options))
        {
            var extension = Path.GetExtension(file).ToLowerInvariant();
            if (extension is not (".txt" or ".json" or ".xml")) continue;
            try
            {
                // Line by line, so a file holding every language gives each font only its own lines.
                foreach (var line in File.ReadLines(file)) AddText(line);
                count++;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return count;
    }

    public int[] For(TextScript script) => sets[(int)script].ToArray();

    public bool Contains(TextScript script, int codepoint) => sets[(int)script].Contains(codepoint);

    private static bool IsPrintableAscii(string text)
    {
        foreach (var c in text)
            if (c is < (char)0x20 or > (char)0x7E) return false;
        return true;
    }

    private void AddRanges(TextScript script, (int first, int last)[] ranges)
    {
        foreach (var (first, last) in ranges)
            for (var c = first; c <= last; c++) sets[(int)script].Add(c);
    }
}
