using System.Globalization;

namespace Project.Game;

/// <summary>
/// Keeps a label showing a tag's text with its places filled, such as "Level {0}": refreshed at
/// each enabling and on every language change while enabled. An argument that is a
/// <see cref="TagArg"/> is itself shown in the current language.
/// </summary>
public class LocalizedFormat : ScriptComponent
{
    public string txtTag = "";
    public Func<object[]>? args;
    public Text? txtLabel;

    private Action<string>? languageListener;

    protected override void Awake() => txtLabel = GetComponent<Text>();

    protected override void OnEnable()
    {
        languageListener ??= _ => Refresh();
        LocalizationManager.OnLanguageChangedEvent += languageListener;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (languageListener is not null) LocalizationManager.OnLanguageChangedEvent -= languageListener;
    }

    public void Refresh()
    {
        if (txtLabel is null || string.IsNullOrWhiteSpace(txtTag)) return;
        txtLabel.text = Text(txtTag, args?.Invoke() ?? []);
    }

    /// <summary>The tag's text in the current language with its places filled; the tag itself stands in for a missing text.</summary>
    public static string Text(string tag, params object[] values)
    {
        var manager = LocalizationManager.Instance;
        var pattern = manager.GetLocalizedTextForTag(tag) ?? tag;
        var filled = new object[values.Length];
        for (var i = 0; i < values.Length; i++)
            filled[i] = values[i] is TagArg inner ? manager.GetLocalizedTextForTag(inner.Tag) ?? inner.Tag : values[i];
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, filled);
        }
        catch (FormatException)
        {
            // A translation with broken places shows as written rather than stopping the screen.
            manager.Context.Log.Warning($"Localization: '{tag}' does not fit its {values.Length} value(s).");
            return pattern;
        }
    }
}
