namespace Project.Game;

/// <summary>Gives the blocks of a grid-laid board one fixed cell size on every device, with touch areas to match.</summary>
public class ResolutionSizeBlock : ScriptComponent
{
    public static readonly Vector2 CellSize = new(82f, 82f);
    public static readonly Vector2 CellSpacing = new(2f, 2f);

    public GridLayoutGroup? gridLayout;
    public PaddingBoard paddingBoard = new();

    /// <summary>Sizes the layout's cells and the block's touch area; a missing layout or collider is skipped.</summary>
    public Block CheckDeviceSize(Block block)
    {
        if (gridLayout is not null)
        {
            gridLayout.cellSize = CellSize;
            gridLayout.spacing = CellSpacing;
        }
        if (block.boxCollider2D is not null) block.boxCollider2D.size = gridLayout?.cellSize ?? CellSize;
        return block;
    }
}
