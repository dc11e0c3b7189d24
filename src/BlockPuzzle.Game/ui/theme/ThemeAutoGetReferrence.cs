using System.Globalization;

namespace Theme;

/// <summary>Fills the label or image on its object once, at its start, with the current theme's value of one id.</summary>
public class ThemeAutoGetReferrence : ScriptComponent
{
    public ThemeReferenceId id;
    public ThemeDataType dataType;
    public bool isUpper;
    public bool isLower;
    public bool isNameFormat;

    protected override void Start() => ApplyReference();

    public void ApplyReference()
    {
        if (dataType == ThemeDataType.TEXT) ApplyText();
        else ApplySprite();
    }

    private void ApplyText()
    {
        var label = GetComponent<Text>();
        if (label is null) return;
        if (!TryGetValue<string>(out var value)) return;
        var text = value ?? "";
        // Whole-text casing follows the device's own culture, as a theme asks of it.
        if (isUpper) text = text.ToUpper(CultureInfo.CurrentCulture);
        if (isLower) text = text.ToLower(CultureInfo.CurrentCulture);
        if (isNameFormat) text = StringUtils.CapitalizeWords(text);
        label.text = text;
    }

    private void ApplySprite()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        if (TryGetValue<Sprite>(out var sprite)) image.sprite = sprite;
    }

    // A value of the other kind leaves the element as it was; the controller has logged it.
    private bool TryGetValue<T>(out T? value) where T : class
    {
        var controller = ThemeController.Instance;
        value = controller.GetReferrence<T>(id);
        return value is not null || !controller.HoldsOtherKind<T>(id);
    }
}
