namespace Data;

/// <summary>Shows the text carried by one game event between two fixed texts, from its creation to its destruction.</summary>
public class TextEventAutoChange : ScriptComponent
{
    public GameEventId id;
    public string specialWordPrev = "";
    public string specialWordNext = "";
    public Text? selfTxt;

    private Action<object?>? listener;

    protected override void Awake()
    {
        listener = OnTextChanged;
        GameEventBus.AddListener(id, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) GameEventBus.RemoveListener(id, listener);
        listener = null;
    }

    private void OnTextChanged(object? value)
    {
        if (value is not (null or string)) return;
        selfTxt ??= GetComponent<Text>();
        if (selfTxt is null) return;
        selfTxt.text = specialWordPrev + (value as string ?? "") + specialWordNext;
    }
}
