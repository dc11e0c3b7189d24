namespace BlockPuzzle.Engine;

/// <summary>
/// A single-line text entry: focused by a click, it takes the characters typed this frame and
/// Backspace, Delete, arrows, Home and End; Return ends the edit, Escape ends it restoring the
/// text it started with. The placeholder shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    /// <summary>What the field accepts as typed.</summary>
    public enum ContentType
    {
        /// <summary>Any text.</summary>
        Standard,
        /// <summary>A whole number, with a minus sign first.</summary>
        IntegerNumber,
        /// <summary>Letters and digits only.</summary>
        Alphanumeric,
        /// <summary>A name: letters, spaces and the apostrophe, each word capitalised.</summary>
        Name,
    }

    /// <summary>The event of a change of the text, with the new text.</summary>
    public sealed class OnChangeEvent : ListenerEvent<string> { }
    internal sealed class SubmitEvent : ListenerEvent<string> { }

    private string textValue = "";
    private string textAtActivation = "";
    private int caret;
    private bool caretVisible;
    private float blinkClock;
    private string? shownWithCaret;
    private string? shownWithoutCaret;

    /// <summary>The label that shows what is typed.</summary>
    public Text? textComponent { get; set; }
    /// <summary>The graphic shown while the field is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    /// <summary>What the field accepts as typed.</summary>
    public ContentType contentType { get; set; } = ContentType.Standard;
    internal bool readOnly { get; set; }

    /// <summary>Seconds per caret blink (on and off).</summary>
    internal float caretBlinkRate { get; set; } = 0.85f;

    /// <summary>Called with the text after each change.</summary>
    public OnChangeEvent onValueChanged { get; set; } = new();
    internal SubmitEvent onEndEdit { get; set; } = new();

    internal bool isFocused { get; private set; }

    internal int caretPosition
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

    internal void SetTextWithoutNotify(string value) => SetText(value, sendCallback: false);

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) Context.EventSystem.SetSelectedGameObject(gameObject);
    }

    /// <inheritdoc/>
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    /// <inheritdoc/>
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
    internal void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        InvalidateDisplay();
        if (ReferenceEquals(Context.EventSystem.currentSelectedGameObject, gameObject)) Context.EventSystem.SetSelectedGameObject(null);
        onEndEdit.Invoke(textValue);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        InvalidateDisplay();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <inheritdoc/>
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

    private void ProcessKeys(InputState input)
    {
        if (input.GetKeyDown(KeyCode.Escape))
        {
            SetText(textAtActivation, sendCallback: true);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(KeyCode.Return))
        {
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(KeyCode.LeftArrow)) caretPosition = caret - 1;
        if (input.GetKeyDown(KeyCode.RightArrow)) caretPosition = caret + 1;
        if (input.GetKeyDown(KeyCode.Home)) caretPosition = 0;
        if (input.GetKeyDown(KeyCode.End)) caretPosition = textValue.Length;
        if (readOnly) return;
        if (input.GetKeyDown(KeyCode.Backspace) && caret > 0)
        {
            caret--;
            SetText(textValue.Remove(caret, 1), sendCallback: true, keepCaret: true);
        }
        if (input.GetKeyDown(KeyCode.Delete) && caret < textValue.Length)
            SetText(textValue.Remove(caret, 1), sendCallback: true, keepCaret: true);
        var typed = input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
        {
            var c = typed[i];
            if (c is '\n' or '\r')
            {
                DeactivateInputField();
                return;
            }
            Insert(c);
        }
    }

    private void Insert(char c)
    {
        if (char.IsControl(c)) return;
        if (characterLimit > 0 && textValue.Length >= characterLimit) return;
        var accepted = Validate(textValue, caret, c);
        if (accepted == '\0') return;
        var next = textValue.Insert(caret, accepted.ToString());
        caret++;
        SetText(next, sendCallback: true, keepCaret: true);
    }

    /// <summary>The character to insert at the position for the content type, or '\0' to refuse it.</summary>
    protected virtual char Validate(string current, int position, char c)
    {
        switch (contentType)
        {
            case ContentType.IntegerNumber:
                if (char.IsAsciiDigit(c)) return position == 0 && current.StartsWith('-') ? '\0' : c;
                return c == '-' && position == 0 && !current.Contains('-') ? c : '\0';
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case ContentType.Name:
                var previous = position > 0 ? current[position - 1] : ' ';
                if (char.IsLetter(c))
                {
                    // Each word starts with a capital and goes on in small letters.
                    if (previous is ' ') return char.ToUpperInvariant(c);
                    return previous is '\'' ? c : char.ToLowerInvariant(c);
                }
                if (c == '\'') return previous is not (' ' or '\'') && !current.Contains('\'') ? c : '\0';
                if (c == ' ') return position > 0 && previous is not (' ' or '\'') ? c : '\0';
                return '\0';
            default:
                return c;
        }
    }

    private void SetText(string? value, bool sendCallback, bool keepCaret = false)
    {
        value ??= "";
        if (!keepCaret) value = Filter(value);
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == textValue) return;
        textValue = value;
        caret = keepCaret ? Math.Clamp(caret, 0, value.Length) : value.Length;
        InvalidateDisplay();
        if (sendCallback) onValueChanged.Invoke(textValue);
    }

    /// <summary>Runs each character of a text set from code through the content type.</summary>
    private string Filter(string value)
    {
        if (contentType == ContentType.Standard) return value;
        var result = "";
        foreach (var c in value)
        {
            var accepted = Validate(result, result.Length, c);
            if (accepted != '\0') result += accepted;
        }
        return result;
    }

    private void InvalidateDisplay()
    {
        shownWithCaret = null;
        shownWithoutCaret = null;
        ShowText();
    }

    /// <summary>Shows the text (with the caret while focused and blinking on) and the placeholder when empty.</summary>
    private void ShowText()
    {
        if (placeholder is { } p && p) p.enabled = textValue.Length == 0;
        if (textComponent is not { } label || !label) return;
        if (isFocused && caretVisible)
            label.text = shownWithCaret ??= textValue.Insert(Math.Clamp(caret, 0, textValue.Length), "|");
        else
            label.text = shownWithoutCaret ??= textValue;
    }
}
