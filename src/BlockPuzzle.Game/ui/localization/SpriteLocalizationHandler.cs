/// <summary>Puts the device language's picture of its table into its image.</summary>
public class SpriteLocalizationHandler : LocalizationHandler
{
    public Image? img;
    public SpriteLocalizationData? data;

    protected override void ApplyLocalization()
    {
        if (img is null || data is null) return;
        img.sprite = data.GetSprite(DeviceLanguage(Context));
    }
}
