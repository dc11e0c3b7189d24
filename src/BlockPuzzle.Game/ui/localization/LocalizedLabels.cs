namespace Project.Game;

/// <summary>
/// Makes a label follow the player's language: it gets a <see cref="LocalizedText"/> with its tag
/// (a <see cref="LocalizedFormat"/> when the text has places to fill) and shrinks its type to fit
/// when a language's text is longer than the layout's.
/// </summary>
public static class LocalizedLabels
{
    /// <summary>Tags one label and lets it shrink to fit its box.</summary>
    public static LocalizedText Tag(Text label, string tag)
    {
        FitToBox(label);
        var localized = label.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
        localized.txtTag = tag;
        return localized;
    }

    /// <summary>Gives the label a tag whose places the values fill each time it is shown.</summary>
    public static LocalizedFormat Format(Text label, string tag, Func<object[]> args)
    {
        FitToBox(label);
        var localized = label.GetComponent<LocalizedFormat>() ?? label.gameObject.AddComponent<LocalizedFormat>();
        (localized.txtTag, localized.args) = (tag, args);
        localized.Refresh();
        return localized;
    }

    /// <summary>Retags a label whose tag changes with the screen's state and shows the new text at once.</summary>
    public static void Show(Text label, string tag)
    {
        Tag(label, tag);
        label.text = LocalizationManager.Instance.GetLocalizedTextForTag(tag) ?? label.text;
    }

    /// <summary>Lets the label's own code write it from now on: its tag no longer overwrites it.</summary>
    public static void Untag(Text label)
    {
        if (label.GetComponent<LocalizedText>() is { } localized) localized.txtTag = "";
    }

    /// <summary>Keeps the layout's size as the largest and allows half of it, so long translations stay inside.</summary>
    public static void FitToBox(Text label)
    {
        if (label.resizeTextForBestFit) return;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = Math.Max(10, label.fontSize / 2);
        label.resizeTextForBestFit = true;
    }
}
