namespace BlockPuzzle.Engine;

/// <summary>
/// A single-line text entry: focused by a click, it takes the characters typed this frame and
/// Backspace, Delete, arrows, Home and End; Return ends the edit, Escape ends it restoring the
/// text it started with. The placeholder shows while the text is empty.
/// </summary>
public partial class InputField : Selectable, IPointerClickHandler
{
    public enum ContentType { Standard, IntegerNumber, Alphanumeric, Name }

    public sealed class OnChangeEvent : ListenerEvent<string> { }
    public sealed class SubmitEvent : ListenerEvent<string> { }

    private string textValue = "";
    private string textAtActivation = "";
    private int caret;
    private bool caretVisible;
    private float blinkClock;
    private string? shownWithCaret;
    private string? shownWithoutCaret;

    public Text? textComponent { get; set; }
    public Graphic? placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public ContentType contentType { get; set; } = ContentType.Standard;
    public bool readOnly { get; set; }

    /// <summary>Seconds per caret blink (on and off).</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    public OnChangeEvent onValueChanged { get; set; } = new();
    public SubmitEvent onEndEdit { get; set; } = new();

    public bool isFocused { get; private set; }

    public int caretPosition
    {
        get => caret;
        set { caret = Math.Clamp(value, 0, textValue.Length); InvalidateDisplay(); }
    }

    /// <summary>The text; setting it applies the content type and the character limit.</summary>
    public string text
    {
        get => textValue;
        set => SetText(value, sendCallback: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, sendCallback: false);

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) Context.EventSystem.SetSelectedGameObject(gameObject);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>Starts editing, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (isFocused || !IsActive() || !IsInteractable()) return;
        isFocused = true;
        textAtActivation = textValue;
        caret = textValue.Length;
        caretVisible = true;
        blinkClock = 0f;
        if (!ReferenceEquals(Context.EventSystem.currentSelectedGameObject, gameObject)) Context.EventSystem.SetSelectedGameObject(gameObject);
        InvalidateDisplay();
    }

    /// <summary>Stops editing and reports the text to the end-edit listeners.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        InvalidateDisplay();
        if (ReferenceEquals(Context.EventSystem.currentSelectedGameObject, gameObject)) Context.EventSystem.SetSelectedGameObject(null);
        onEndEdit.Invoke(textValue);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InvalidateDisplay();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        if (!isFocused) return;
        ProcessKeys(Context.Input);
        if (!isFocused) return;
        blinkClock += Context.Time.unscaledDeltaTime;
        var visible = caretBlinkRate <= 0 || blinkClock % caretBlinkRate < caretBlinkRate / 2f;
        if (visible != caretVisible)
        {
            caretVisible = visible;
            ShowText();
        }
    }
}
