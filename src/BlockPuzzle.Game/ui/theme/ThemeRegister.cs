namespace Theme.Event;

/// <summary>
/// Shows every value sent under its id on the theme event bus, from its creation to its
/// destruction, on the label or image of its object.
/// </summary>
public class ThemeRegister : ScriptComponent
{
    public ThemeReferenceId id;
    public ThemeDataType dataType;
    /// <summary>Scene value: handlers bound in the scene; nothing here raises it.</summary>
    public ObjectEvent onCalled = new();

    private Action<object?>? listener;

    protected override void Awake() => Register();

    protected override void OnDestroy() => Unregister();

    public void Register()
    {
        if (listener is not null) return;
        listener = dataType == ThemeDataType.TEXT ? TextChange : SpriteChange;
        EventDispatcher.AddListener(id, listener);
    }

    /// <summary>Takes away this element's own listener only, so others on the same id keep following it.</summary>
    public void Unregister()
    {
        if (listener is null) return;
        EventDispatcher.RemoveListener(id, listener);
        listener = null;
    }

    public void SpriteChange(object? value)
    {
        if (value is not (null or Sprite))
        {
            Context.Log.Error($"Theme: {name} under {id} was sent a {value.GetType().Name}, not a sprite.");
            return;
        }
        var image = GetComponent<Image>();
        if (image is not null) image.sprite = value as Sprite;
    }

    public void TextChange(object? value)
    {
        if (value is not (null or string))
        {
            Context.Log.Error($"Theme: {name} under {id} was sent a {value.GetType().Name}, not a text.");
            return;
        }
        var label = GetComponent<Text>();
        if (label is not null) label.text = value as string ?? "";
    }
}
