using System.Xml;
using System.Xml.Linq;

namespace Project.Game;

public partial class LocalizationManager
{
    /// <summary>
    /// Loads and parses the texts of a language, falling back to English when the code is not a
    /// shipped language or its file is missing, unreadable or malformed (each logged). The
    /// document is null when no file could be read or parsed; the reason is logged.
    /// </summary>
    public void InitLanguageXML(string code, out XDocument? document) => document = LoadTexts(code, out _, out _);

    /// <summary>
    /// The texts of the language (or English in their place), the English texts that stand in for
    /// tags the language lacks, and whether the language's own file was there but unusable.
    /// </summary>
    private XDocument? LoadTexts(string code, out XElement? english, out bool unusable)
    {
        english = null;
        unusable = false;
        var fileCode = LanguageCodes.FileCodeOf(code);
        if (fileCode is null)
        {
            Context.Log.Warning($"Localization: '{code}' is not a shipped language; the English texts are used.");
            fileCode = LanguageCodes.English;
        }
        var englishDocument = ReadLanguageFile(LanguageCodes.English, out _);
        if (fileCode == LanguageCodes.English) return englishDocument;

        var chosen = ReadLanguageFile(fileCode, out var missing);
        if (chosen is null)
        {
            unusable = !missing;
            if (englishDocument is not null) Context.Log.Warning($"Localization: the English texts are used in place of '{ResourceName(fileCode)}'.");
            return englishDocument;
        }
        if (englishDocument is not null)
        {
            english = ResourcesOf(englishDocument);
            LogMissingTags(ResourceName(fileCode), ResourcesOf(chosen)!, english!);
        }
        return chosen;
    }

    /// <summary>A language file parsed, or null (logged) when it is missing, unreadable, not XML or has no "Resources" element.</summary>
    private XDocument? ReadLanguageFile(string fileCode, out bool missing)
    {
        var name = ResourceName(fileCode);
        var asset = Context.Resources.Load<TextAsset>(name);
        missing = asset is null;
        if (asset is null)
        {
            var what = $"Localization: the texts '{name}' are missing or cannot be read.";
            if (fileCode == LanguageCodes.English) Context.Log.Error(what);
            else Context.Log.Warning(what);
            return null;
        }
        try
        {
            var document = ParseLanguageFile(asset.text);
            if (ResourcesOf(document) is not null) return document;
            Context.Log.Error($"Localization: '{name}' has no \"Resources\" element at its top.");
        }
        catch (XmlException e)
        {
            Context.Log.Error($"Localization: '{name}' is not readable XML: {e.Message}");
        }
        return null;
    }

    private void LogMissingTags(string name, XElement texts, XElement english)
    {
        var have = new HashSet<string>(StringComparer.Ordinal);
        foreach (var element in texts.Descendants("string"))
            if ((string?)element.Attribute("name") is { } tag) have.Add(tag);
        var lacking = new List<string>();
        foreach (var element in english.Descendants("string"))
            if ((string?)element.Attribute("name") is { } tag && !have.Contains(tag) && !lacking.Contains(tag)) lacking.Add(tag);
        if (lacking.Count == 0) return;
        Context.Log.Warning($"Localization: '{name}' lacks {lacking.Count} tags that English has ({string.Join(", ", lacking)}); their English texts are shown.");
    }

    public static string ResourceName(string fileCode) => "strings-" + fileCode;

    /// <summary>Parses a language file with document type definitions refused, so a replaced file can neither pull in other files nor expand entities.</summary>
    public static XDocument ParseLanguageFile(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader);
    }
}
