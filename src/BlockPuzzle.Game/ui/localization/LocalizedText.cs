namespace Project.Game;

/// <summary>
/// Keeps the label on its object showing the text of one tag in the current language: refreshed
/// shortly after each enabling and at once on every language change while enabled.
/// </summary>
public class LocalizedText : ScriptComponent
{
    private const float RefreshDelay = 0.01f;

    /// <summary>Scene value: the tag to look up.</summary>
    public string txtTag = "";
    public Text? txtLabel;

    private Action<string>? languageListener;

    protected override void Awake() => txtLabel = GetComponent<Text>();

    protected override void OnEnable()
    {
        languageListener ??= OnLanguageChanged;
        LocalizationManager.OnLanguageChangedEvent += languageListener;
        Invoke(SetLocalizedText, RefreshDelay);
    }

    protected override void OnDisable()
    {
        if (languageListener is not null) LocalizationManager.OnLanguageChangedEvent -= languageListener;
    }

    private void OnLanguageChanged(string code) => SetLocalizedText();

    /// <summary>Shows the tag's text (empty when the language lacks it); a blank tag leaves the label alone.</summary>
    public void SetLocalizedText()
    {
        if (string.IsNullOrWhiteSpace(txtTag) || txtLabel is null) return;
        txtLabel.SetLocalized(txtTag);
    }
}
