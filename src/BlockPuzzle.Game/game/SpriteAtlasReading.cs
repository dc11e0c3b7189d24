/// <summary>Shows a named sprite of an atlas on an image when first enabled.</summary>
/// <remarks>The game draws only through its canvases, so the image is the one target.</remarks>
public class SpriteAtlasReading : ScriptComponent
{
    public SpriteAtlas? spriteAtlas;
    public Image? image;
    public string spriteName = "";

    protected override void Start()
    {
        if (image is not null) image.sprite = spriteAtlas?.GetSprite(spriteName);
    }
}
