namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Finds the font files under assets/fonts and tells which script each one is for, from its
/// name: Korean names (KR, Korean, Hangul, CJKkr) for Hangul, Japanese or CJK names (JP, Japanese, CJK...)
/// for CJK, anything else for alphabetic text, regular weights before bold ones.
/// </summary>
public sealed record FontFiles(string? Alphabetic, string? Cjk, string? Hangul)
{
    private static readonly string[] HangulWords = ["kr", "korean", "hangul"];
    private static readonly string[] CjkWords = ["jp", "japanese", "cjk", "sc", "tc"];

    public static FontFiles Find(string fontsFolder)
    {
        if (!Directory.Exists(fontsFolder)) return new FontFiles(null, null, null);
        var files = Directory.EnumerateFiles(fontsFolder, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetExtension(f).ToLowerInvariant() is ".ttf" or ".otf")
            .OrderBy(WeightRank).ThenBy(f => f, StringComparer.Ordinal)
            .ToList();
        string? Pick(TextScript script) => files.FirstOrDefault(f => ScriptOf(f) == script);
        return new FontFiles(Pick(TextScript.Alphabetic), Pick(TextScript.Cjk), Pick(TextScript.Hangul));
    }

    public static TextScript ScriptOf(string path)
    {
        var words = Words(Path.GetFileNameWithoutExtension(path));
        // Family names run words together ("CJKjp", "CJKkr"), so a leading "cjk" counts by itself.
        if (words.Any(w => HangulWords.Contains(w) || (w.StartsWith("cjk", StringComparison.Ordinal) && w.EndsWith("kr", StringComparison.Ordinal))))
            return TextScript.Hangul;
        if (words.Any(w => CjkWords.Contains(w) || w.StartsWith("cjk", StringComparison.Ordinal))) return TextScript.Cjk;
        return TextScript.Alphabetic;
    }

    private static int WeightRank(string path)
    {
        var words = Words(Path.GetFileNameWithoutExtension(path));
        if (words.Contains("regular")) return 0;
        if (words.Contains("medium")) return 1;
        return words.Any(w => w.Contains("bold") || w.Contains("black") || w.Contains("light") || w.Contains("italic")) ? 3 : 2;
    }

    /// <summary>Splits "NotoSansJP-Regular" into noto, sans, jp, regular.</summary>
    private static List<string> Words(string name)
    {
        var words = new List<string>();
        var current = new System.Text.StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            var boundary = !char.IsLetterOrDigit(c) ||
                (i > 0 && char.IsUpper(c) && char.IsLower(name[i - 1])) ||
                (i > 0 && char.IsDigit(c) != char.IsDigit(name[i - 1]));
            if (boundary && current.Length > 0)
            {
                words.Add(current.ToString().ToLowerInvariant());
                current.Clear();
            }
            if (char.IsLetterOrDigit(c)) current.Append(c);
        }
        if (current.Length > 0) words.Add(current.ToString().ToLowerInvariant());
        return words;
    }
}
