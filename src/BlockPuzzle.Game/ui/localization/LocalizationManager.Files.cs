using System.Xml;
using System.Xml.Linq;

namespace Project.Game;

public partial class LocalizationManager
{
    /// <summary>
    /// Loads and parses the texts of a language, falling back to English when the code is not a shipped
    /// language or its file is missing. The document is null when no file could be read or parsed;
    /// the reason is logged.
    /// </summary>
    public void InitLanguageXML(string code, out XDocument? document)
    {
        document = null;
        var fileCode = LanguageCodes.FileCodeOf(code);
        if (fileCode is null)
        {
            Context.Log.Warning($"Localization: '{code}' is not a shipped language; the English texts are used.");
            fileCode = LanguageCodes.English;
        }
        var asset = Context.Resources.Load<TextAsset>(ResourceName(fileCode));
        if (asset is null && fileCode != LanguageCodes.English) asset = Context.Resources.Load<TextAsset>(ResourceName(LanguageCodes.English));
        if (asset is null)
        {
            Context.Log.Error($"Localization: the English texts '{ResourceName(LanguageCodes.English)}' are missing.");
            return;
        }
        try
        {
            document = ParseLanguageFile(asset.text);
        }
        catch (XmlException e)
        {
            Context.Log.Error($"Localization: '{asset.name}' is not readable XML: {e.Message}");
        }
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
