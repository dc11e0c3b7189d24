using System.Xml.Linq;
using BlockPuzzle.Engine.Storage;

namespace Project.Game;

/// <summary>
/// Owns the player's language: the current code, the parsed texts of that language, lookups by
/// tag, the stored choice, and the class-level event raised after every change of language.
/// </summary>
public partial class LocalizationManager : Singleton<LocalizationManager>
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
}
