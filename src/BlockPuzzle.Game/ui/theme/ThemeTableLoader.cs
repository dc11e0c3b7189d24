/*
 * Turns the shipped language files into the records that ThemeController searches. Load reads each
 * file as a text asset; ModelsOf gathers its strings by tag and expands them into models, one
 * entry per kind of theme. Neither keeps state, so a repeated call builds a new table.
 */
using System.Xml;
using System.Xml.Linq;
using Project.Game;
using Theme.Reference;

namespace Theme;

/// <summary>
/// Builds the theme table from the language files: a tag "T&lt;n&gt;" is the text of that id in
/// every kind of theme, and "T&lt;n&gt;.&lt;KIND&gt;" replaces it in one kind. One record per
/// shipped language, English first.
/// </summary>
public static class ThemeTableLoader
{
    public static List<ThemeLanguage> Load(EngineContext context)
    {
        var table = new List<ThemeLanguage>();
        foreach (var code in LanguageCodes.Shipped)
        {
            var asset = context.Resources.Load<TextAsset>(LocalizationManager.ResourceName(code));
            // A language without a file is left out, so the table can be shorter than the list of
            // codes.
            if (asset is null) continue;
            try
            {
                table.Add(new ThemeLanguage { lang = LanguageCodes.LanguageOf(code), themes = ModelsOf(LocalizationManager.ParseLanguageFile(asset.text)) });
            }
            catch (XmlException e)
            {
                // Unreadable XML costs only its own language; the loop goes on with the next code.
                context.Log.Error($"Theme: '{asset.name}' is not readable XML: {e.Message}");
            }
        }
        return table;
    }

    public static List<ThemeDataModel> ModelsOf(XDocument document)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var element in document.Descendants("string"))
        {
            // The first of two equal tags wins, because TryAdd leaves an existing one alone.
            if ((string?)element.Attribute("name") is { } tag && (string?)element.Attribute("text") is { } text) texts.TryAdd(tag, text);
        }
        var models = new List<ThemeDataModel>();
        foreach (var id in Enum.GetValues<ThemeReferenceId>())
        {
            // The plain tag is required: "T5.NOEL" without "T5" gives no model.
            if (!texts.TryGetValue(id.ToString(), out var common)) continue;
            var model = new ThemeDataModel { id = id };
            foreach (var kind in Enum.GetValues<ThemeType>())
            {
                var text = texts.TryGetValue($"{id}.{kind}", out var own) ? own : common;
                model.reference.theme.Add(new ThemeData { themeType = kind, type = ThemeDataType.TEXT, text = text });
            }
            models.Add(model);
        }
        return models;
    }
}
