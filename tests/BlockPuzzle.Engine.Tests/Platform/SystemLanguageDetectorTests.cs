/*
 * Checks how the game's language is found from the user interface culture and the locale
 * variables. Detect receives both as arguments, so the tests do not depend on the machine's
 * settings. A real culture decides alone, and the variables count only under the invariant
 * culture.
 */
using System.Globalization;
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Platform;

public class SystemLanguageDetectorTests
{
    private static readonly Func<string, string?> NoVariables = _ => null;

    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("it-IT", SystemLanguage.Italian)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("sv-SE", SystemLanguage.Swedish)]
    [InlineData("tr-TR", SystemLanguage.Turkish)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("zh-Hans-CN", SystemLanguage.Chinese)]
    [InlineData("pl-PL", SystemLanguage.Polish)]
    [InlineData("nl-BE", SystemLanguage.Dutch)]
    [InlineData("ar-EG", SystemLanguage.Unknown)]
    public void The_user_interface_culture_decides(string culture, SystemLanguage expected)
    {
        // The lookup answers German for every variable, so a match shows that the culture won.
        // Arabic gives Unknown and does not fall back to the variables.
        Assert.Equal(expected, SystemLanguageDetector.Detect(new CultureInfo(culture), _ => "de_DE.UTF-8"));
    }

    /// <summary>
    /// The first of LC_ALL, LC_MESSAGES and LANG that is set gives the locale, and its encoding or
    /// @ suffix is ignored. LANGUAGE then takes precedence with its first entry, so en_GB with
    /// "fr:en" gives French. It has no effect when the locale is C or not set: C.UTF-8 with "fr"
    /// stays Unknown.
    /// </summary>
    [Theory]
    [InlineData(null, null, "sv_SE.UTF-8", null, SystemLanguage.Swedish)]
    [InlineData(null, "ja_JP.UTF-8", "en_US.UTF-8", null, SystemLanguage.Japanese)]
    [InlineData("tr_TR", "ja_JP.UTF-8", "en_US.UTF-8", null, SystemLanguage.Turkish)]
    [InlineData(null, null, "en_GB.UTF-8", "fr:en", SystemLanguage.French)]
    [InlineData(null, null, "pt_PT@euro", "", SystemLanguage.Portuguese)]
    [InlineData("C", null, "de_DE.UTF-8", null, SystemLanguage.Unknown)]
    [InlineData(null, null, "C.UTF-8", "fr", SystemLanguage.Unknown)]
    [InlineData(null, null, "POSIX", null, SystemLanguage.Unknown)]
    [InlineData(null, null, null, "ko", SystemLanguage.Unknown)]
    public void Under_the_invariant_culture_the_locale_variables_decide(string? all, string? messages, string? lang, string? language, SystemLanguage expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang, ["LANGUAGE"] = language };

        Assert.Equal(expected, SystemLanguageDetector.Detect(CultureInfo.InvariantCulture, name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_stored_numbers_of_english_and_russian_do_not_change()
    {
        // These numbers are stored, so reordering or inserting enum members must not shift them,
        // or saved values would come to mean another language.
        Assert.Equal((10, 30), ((int)SystemLanguage.English, (int)SystemLanguage.Russian));
        // With no variable set at all, the result is Unknown and not a default language.
        Assert.Equal(SystemLanguage.Unknown, SystemLanguageDetector.Detect(CultureInfo.InvariantCulture, NoVariables));
    }
}
