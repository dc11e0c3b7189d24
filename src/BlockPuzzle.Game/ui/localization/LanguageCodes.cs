using BlockPuzzle.Engine.Platform;

namespace Project.Game;

/// <summary>The languages the game ships texts for, and how device languages map to their codes.</summary>
public static class LanguageCodes
{
    /// <summary>The fallback language file's code.</summary>
    public const string English = "en";

    /// <summary>Word looked for in the device language's English name, and the code it gives, in the order tested.</summary>
    private static readonly (string word, string code, SystemLanguage language)[] Table =
    [
        ("English", "EN", SystemLanguage.English),
        ("French", "FR", SystemLanguage.French),
        ("German", "DE", SystemLanguage.German),
        ("Italian", "IT", SystemLanguage.Italian),
        ("Japanese", "JA", SystemLanguage.Japanese),
        ("Korean", "KO", SystemLanguage.Korean),
        ("Portuguese", "PT", SystemLanguage.Portuguese),
        ("Russian", "RU", SystemLanguage.Russian),
        ("Spanish", "ES", SystemLanguage.Spanish),
        ("Swedish", "SV", SystemLanguage.Swedish),
        ("Turkish", "TR", SystemLanguage.Turkish),
    ];

    /// <summary>The lower-case codes that have a language file, English first.</summary>
    public static IReadOnlyList<string> Shipped { get; } = Table.Select(row => row.code.ToLowerInvariant()).ToArray();

    /// <summary>The code of the first table word found in the language's English name; "EN" for any other language.</summary>
    public static string FromDeviceLanguage(SystemLanguage language)
    {
        var name = language.ToString();
        foreach (var (word, code, _) in Table)
            if (name.Contains(word, StringComparison.Ordinal)) return code;
        return "EN";
    }

    /// <summary>
    /// The lower-case file code for a code from the player or the stored settings, or null when it is
    /// not one of the shipped languages: only those ever become part of a resource name.
    /// </summary>
    public static string? FileCodeOf(string? code)
    {
        if (string.IsNullOrEmpty(code)) return null;
        // Invariant lower case: under a Turkish culture "IT" would become "ıt".
        var lower = code.ToLowerInvariant();
        foreach (var shipped in Shipped)
            if (shipped == lower) return shipped;
        return null;
    }

    /// <summary>The device-language value of a shipped code (any case); Unknown for anything else.</summary>
    public static SystemLanguage LanguageOf(string code)
    {
        foreach (var (_, tableCode, language) in Table)
            if (string.Equals(tableCode, code, StringComparison.OrdinalIgnoreCase)) return language;
        return SystemLanguage.Unknown;
    }
}
