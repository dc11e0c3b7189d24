using Project.Game;

/// <summary>The sprite the level-design tool paints for one content kind.</summary>
[Serializable]
public class CellSprite
{
    public BlockStatus status;
    public Sprite? sprite;
}
