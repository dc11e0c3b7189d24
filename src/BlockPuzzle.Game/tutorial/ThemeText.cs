using Project.Game;

namespace Theme;

/// <summary>
/// The text a theme gives an id, in the player's language when the theme table has that
/// language, else in English; the empty text when the theme has none.
/// </summary>
public static class ThemeText
{
    public static string Of(ThemeReferenceId id)
    {
        var themes = ThemeController.Instance;
        var language = LanguageCodes.LanguageOf(LocalizationManager.Instance.getCurrentLanguageCode());
        foreach (var record in themes.dataTheme)
        {
            if (record.lang != language) continue;
            foreach (var model in record.themes)
                if (model.id == id && model.reference.GetValue(themes.themeType) is string text) return text;
        }
        return themes.HoldsOtherKind<string>(id) ? "" : themes.GetReferrence<string>(id) ?? "";
    }
}
