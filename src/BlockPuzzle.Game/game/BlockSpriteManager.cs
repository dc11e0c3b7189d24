/*
 * Maps a square's status to its picture; a value other than Crystal or Wood falls back to the
 * empty sprite.
 */
namespace Project.Game;

/// <summary>The three pictures of a square's content kind.</summary>
public class BlockSpriteManager : Singleton<BlockSpriteManager>
{
    public Sprite? emptySprite;
    public Sprite? woodSprite;
    public Sprite? crystalSprite;

    public Sprite? GetSprite(BlockStatus status) => status switch
    {
        BlockStatus.Crystal => crystalSprite,
        BlockStatus.Wood => woodSprite,
        _ => emptySprite,
    };
}
