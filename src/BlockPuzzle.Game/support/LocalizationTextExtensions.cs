using Project.Game;

/// <summary>Fills text labels from the localisation tables; the scene-object forms do nothing for an object without a label.</summary>
public static class LocalizationTextExtensions
{
    /// <summary>Shows the tag's text in the current language; empty when the language lacks the tag.</summary>
    public static void SetLocalized(this Text label, string tag) => label.text = Localized(tag);

    public static void SetLocalized(this GameObject target, string tag)
    {
        if (target.GetComponent<Text>() is { } label) label.SetLocalized(tag);
    }

    /// <summary>Shows the tag's text after each replacement in list order, every occurrence, exact and case-sensitive.</summary>
    public static void SetLocalized(this Text label, string tag, IReadOnlyList<TextReplacement> replacements)
    {
        var text = Localized(tag);
        foreach (var replacement in replacements) text = text.Replace(replacement.from, replacement.to, StringComparison.Ordinal);
        label.text = text;
    }

    public static void SetLocalized(this GameObject target, string tag, IReadOnlyList<TextReplacement> replacements)
    {
        if (target.GetComponent<Text>() is { } label) label.SetLocalized(tag, replacements);
    }

    /// <summary>Gives the label's localised-text component a new tag and shows it; a label without one is left alone.</summary>
    public static void SetTag(this Text label, string tag)
    {
        if (label.GetComponent<LocalizedText>() is not { } localized) return;
        localized.txtTag = tag;
        localized.SetLocalizedText();
    }

    public static void SetTag(this GameObject target, string tag)
    {
        if (target.GetComponent<Text>() is { } label) label.SetTag(tag);
    }

    /// <summary>Shows the value as it stands.</summary>
    public static void SetPlainText(this Text label, string value) => label.text = value;

    private static string Localized(string tag) => LocalizationManager.Instance.GetLocalizedTextForTag(tag) ?? "";
}
