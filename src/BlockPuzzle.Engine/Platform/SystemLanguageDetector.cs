using System.Globalization;

namespace BlockPuzzle.Engine.Platform;

/// <summary>Works out the machine's language from the user-interface culture or the locale variables.</summary>
internal static class SystemLanguageDetector
{
    // The first of these that is set names the locale, as the C library reads them for message texts.
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language of <see cref="CultureInfo.CurrentUICulture"/>, or of the locale variables when that culture is the invariant one.</summary>
    internal static SystemLanguage Detect() => Detect(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable);

    /// <summary>
    /// The language of <paramref name="culture"/>; when it is the invariant culture (a "C" locale,
    /// or a runtime without culture data) the locale variables decide, read as the C library reads them.
    /// </summary>
    internal static SystemLanguage Detect(CultureInfo culture, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(culture);
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrEmpty(culture.Name)) return FromLanguageCode(culture.TwoLetterISOLanguageName);

        string? locale = null;
        foreach (var variable in LocaleVariables)
        {
            locale = environment(variable);
            if (!string.IsNullOrWhiteSpace(locale)) break;
        }
        if (string.IsNullOrWhiteSpace(locale) || IsPlainCLocale(locale)) return SystemLanguage.Unknown;

        // LANGUAGE is a priority list such as "fr:en" that overrides the locale's language, except in the plain C locale.
        var preferred = environment("LANGUAGE")?.Split(':')[0];
        return FromLanguageCode(string.IsNullOrWhiteSpace(preferred) ? locale : preferred);
    }

    private static bool IsPlainCLocale(string locale) =>
        locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal);

    /// <summary>
    /// The language of a code such as "fr", "pt-BR" or the locale form "sv_SE.UTF-8@euro";
    /// <see cref="SystemLanguage.Unknown"/> for a language the game does not list.
    /// </summary>
    internal static SystemLanguage FromLanguageCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return SystemLanguage.Unknown;
        var end = code.IndexOfAny(['_', '-', '.', '@']);
        var language = (end < 0 ? code : code[..end]).Trim().ToLowerInvariant();
        return language switch
        {
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "pt" => SystemLanguage.Portuguese,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "tr" => SystemLanguage.Turkish,
            "zh" => SystemLanguage.Chinese,
            "nl" => SystemLanguage.Dutch,
            "pl" => SystemLanguage.Polish,
            "ru" => SystemLanguage.Russian,
            _ => SystemLanguage.Unknown,
        };
    }
}
