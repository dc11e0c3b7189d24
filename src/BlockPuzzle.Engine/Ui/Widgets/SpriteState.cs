namespace BlockPuzzle.Engine;

/// <summary>The sprites of a sprite-swap transition; a missing one shows the image's own sprite.</summary>
internal struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
