namespace Project.Game;

/// <summary>
/// One entry of the language list: a click makes its language current; the entry of the current
/// language shows its check mark and moves to the top of the list.
/// </summary>
public class LanguageButton : ScriptComponent
{
    public Button? button;

    /// <summary>Scene value: the code passed to the manager and compared with the current one.</summary>
    public string LanguageCode = "";
    public Image? checkMarkImage;
    public Image? FlagImage;
    public Text? txtLanguageName;

    /// <summary>Scene value: whether input is allowed now; none asks the input manager.</summary>
    public Func<bool>? canInput;

    private Action? clickListener;
    private Action<string>? languageListener;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable()
    {
        clickListener ??= OnClickLanguage;
        languageListener ??= OnLanguageChanged;
        button?.onClick.AddListener(clickListener);
        LocalizationManager.OnLanguageChangedEvent += languageListener;
    }

    protected override void OnDisable()
    {
        if (clickListener is not null) button?.onClick.RemoveListener(clickListener);
        if (languageListener is not null) LocalizationManager.OnLanguageChangedEvent -= languageListener;
    }

    protected override void Start() => RefreshMark(LocalizationManager.Instance.currentLanguageCode);

    private void OnClickLanguage()
    {
        if (!(canInput?.Invoke() ?? Project.Game.InputManager.Instance.canInput())) return;
        LocalizationManager.Instance.SetLanguage(LanguageCode);
    }

    private void OnLanguageChanged(string code) => RefreshMark(code);

    /// <summary>Fills the entry from a language record.</summary>
    public void SetLangugaeDetail(Langauge language)
    {
        if (FlagImage is not null) FlagImage.sprite = language.imgFlag;
        LanguageCode = language.LangaugeCode;
        if (txtLanguageName is not null) txtLanguageName.text = language.LanguageName;
    }

    private void RefreshMark(string code)
    {
        var current = code == LanguageCode;
        if (current && button is not null && button.transform.GetSiblingIndex() != 0)
        {
            button.transform.SetAsFirstSibling();
            // The list's layout does not notice a change of order on its own.
            button.transform.parent?.GetComponent<LayoutGroup>()?.SetDirty();
        }
        checkMarkImage?.gameObject.SetActive(current);
    }
}
