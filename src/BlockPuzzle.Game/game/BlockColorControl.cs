namespace Project.Game;

/// <summary>The block colour palette: a colour's id is its position in the list.</summary>
public class BlockColorControl : Orv.Utils.Singleton<BlockColorControl>
{
    public List<Sprite> blockColor = new();
    public Sprite? brown;

    public List<Sprite> BlockColor() => blockColor;
}
