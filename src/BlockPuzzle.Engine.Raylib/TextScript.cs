namespace BlockPuzzle.Engine.Raylib;

/// <summary>The groups of writing systems that need a font of their own.</summary>
public enum TextScript
{
    /// <summary>Latin, Cyrillic, Greek and everything else the main font carries.</summary>
    Alphabetic,
    /// <summary>Japanese kana, Han ideographs and full-width forms.</summary>
    Cjk,
    /// <summary>Korean.</summary>
    Hangul,
}

/// <summary>Decides which font group a string needs, from its characters.</summary>
public static class TextScripts
{
    /// <summary>Hangul wins over other CJK characters (Korean text may quote Han); otherwise any CJK character decides.</summary>
    public static TextScript Of(ReadOnlySpan<char> text)
    {
        var result = TextScript.Alphabetic;
        foreach (var c in text)
        {
            var script = Of(c);
            if (script == TextScript.Hangul) return script;
            if (script == TextScript.Cjk) result = script;
        }
        return result;
    }

    public static TextScript Of(int codepoint) => codepoint switch
    {
        >= 0x1100 and <= 0x11FF => TextScript.Hangul,
        >= 0x3130 and <= 0x318F => TextScript.Hangul,
        >= 0xA960 and <= 0xA97F => TextScript.Hangul,
        >= 0xAC00 and <= 0xD7FF => TextScript.Hangul,
        >= 0x2E80 and <= 0x2FFF => TextScript.Cjk,
        >= 0x3000 and <= 0x312F => TextScript.Cjk,
        >= 0x3190 and <= 0x9FFF => TextScript.Cjk,
        >= 0xF900 and <= 0xFAFF => TextScript.Cjk,
        >= 0xFF00 and <= 0xFFEF => TextScript.Cjk,
        _ => TextScript.Alphabetic,
    };
}
