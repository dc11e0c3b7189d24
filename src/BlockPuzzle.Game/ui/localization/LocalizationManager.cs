using System.Xml;
using System.Xml.Linq;
using BlockPuzzle.Engine.Storage;

namespace Project.Game;

/// <summary>
/// Owns the player's language: the current code, the parsed texts of that language read from its
/// file, lookups by tag, the stored choice, and the class-level event raised after every change of
/// language.
/// </summary>
public class LocalizationManager : Singleton<LocalizationManager>
{
    public const string StoredLanguageKey = "currentLangCode";

    private XDocument? languageXml;
    private XElement? resourcesElement;

    // The English texts, for tags the current language's file lacks.
    private XElement? englishElement;
    public string defaultLangCode = "en";
    public string currentLanguageCode = "en";

    /// <summary>Scene value: the languages offered to the player; read by the language list only.</summary>
    public List<Langauge> LanguageList = new();

    /// <summary>Raised with the new code after every successful <see cref="SetLanguage"/>; needs no manager instance.</summary>
    public static event Action<string> OnLanguageChangedEvent
    {
        add => LanguageChangedListeners.Of(EngineContext.Current).Listeners += value;
        remove => LanguageChangedListeners.Of(EngineContext.Current).Listeners -= value;
    }

    private IKeyValueStore Settings => StoredSettings.Plain(Context);

    protected override void OnSingletonCreated()
    {
        var code = Settings.HasKey(StoredLanguageKey)
            ? Settings.GetString(StoredLanguageKey, defaultLangCode) ?? defaultLangCode
            : GetSystemLanguageCode();
        currentLanguageCode = code;
        languageXml = LoadTexts(code, out englishElement, out _);
        if (languageXml is not null) resourcesElement = ResourcesOf(languageXml);
    }

    /// <summary>Makes the code the current language: loads its texts, stores it and tells every listener.</summary>
    public void SetLanguage(string code)
    {
        var document = LoadTexts(code, out var english, out var unusable);
        // A language whose own texts could not be read changes nothing, so the screens keep readable texts.
        if (document is null || unusable) return;
        languageXml = document;
        englishElement = english;
        resourcesElement = ResourcesOf(document);
        Settings.SetString(StoredLanguageKey, code);
        currentLanguageCode = code;
        LanguageChangedListeners.Of(Context).Listeners?.Invoke(code);
    }

    /// <summary>
    /// The text of the first "string" element named <paramref name="tag"/> (exact match), or null;
    /// the English text when the language's file lacks the tag.
    /// </summary>
    public string? GetLocalizedTextForTag(string tag) => TextIn(resourcesElement, tag) ?? TextIn(englishElement, tag);

    private static string? TextIn(XElement? texts, string tag)
    {
        if (texts is null) return null;
        foreach (var element in texts.Descendants("string"))
        {
            if ((string?)element.Attribute("name") == tag) return (string?)element.Attribute("text");
        }
        return null;
    }

    public string getCurrentLanguageCode() => currentLanguageCode;

    /// <summary>The code matching the machine's language, "EN" when the game has no texts for it.</summary>
    public string GetSystemLanguageCode() =>
        LanguageCodes.FromDeviceLanguage(Context.Platform?.SystemLanguage ?? BlockPuzzle.Engine.Platform.SystemLanguage.Unknown);

    private static XElement? ResourcesOf(XDocument document) =>
        document.Root is { } root && root.Name == "Resources" ? root : null;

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
            Context.Log.Warning($"Localization: {EngineLog.Quote(code)} is not a shipped language; the English texts are used.");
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
