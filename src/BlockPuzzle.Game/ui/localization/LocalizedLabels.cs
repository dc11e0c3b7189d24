namespace Project.Game;

/// <summary>
/// Makes the labels of a built screen follow the player's language: each label, found by its
/// path under the screen's root, gets a <see cref="LocalizedText"/> with its tag and shrinks its
/// type to fit when a language's text is longer than the layout's.
/// </summary>
public static class LocalizedLabels
{
    /// <summary>Tags the labels found; a path that leads to no label is logged and skipped.</summary>
    public static void Attach(Transform root, IReadOnlyList<(string path, string tag)> labels)
    {
        foreach (var (path, tag) in labels)
        {
            var label = root.Find(path)?.GetComponent<Text>();
            if (label is null)
            {
                root.gameObject.Context.Log.Warning($"Localization: no label at '{path}' under '{root.name}'.");
                continue;
            }
            Tag(label, tag);
        }
    }

    /// <summary>Tags one label and lets it shrink to fit its box.</summary>
    public static LocalizedText Tag(Text label, string tag)
    {
        FitToBox(label);
        var localized = label.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
        localized.txtTag = tag;
        return localized;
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
