/// <summary>Puts the device language's text of its table into its label.</summary>
public class TextLocalizationHandler : LocalizationHandler, ILocalizationCheck
{
    public Text? txt;
    public TextLocalizationData? data;

    protected override void ApplyLocalization()
    {
        if (txt is null || data is null) return;
        txt.text = data.GetText(DeviceLanguage(Context));
    }
}
