namespace Project.Game;

/// <summary>A block colour: its place in the palette and its sprite.</summary>
[Serializable]
public class BlockImage
{
    public int id;
    public Sprite? blockSprite;
}
