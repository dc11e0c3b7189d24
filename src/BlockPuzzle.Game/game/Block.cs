namespace Project.Game;

/// <summary>
/// One square of the play board: its place, its content and whether it counts as occupied.
/// The round decides what happens to it; the square only records and shows it.
/// </summary>
public partial class Block : ScriptComponent
{
    public int rowID;
    public int columnID;
    public bool isFilled;
    public BlockStatus status = BlockStatus.Empty;
    public int blockID = -1;
    public bool isTarget;

    /// <summary>Sets the place and the content, and names the object after its place.</summary>
    public void InitBlock(int row, int column, BlockStatus blockStatus)
    {
        rowID = row;
        columnID = column;
        gameObject.name = $"Block-{row}-{column}";
        SetBlockStatus(blockStatus);
    }

    public void InitBlock(int row, int column, bool filled)
    {
        rowID = row;
        columnID = column;
        isFilled = filled;
        gameObject.name = $"Block-{row}-{column}";
    }

    public void SetBlockStatus(BlockStatus blockStatus)
    {
        status = blockStatus;
        ShowStatusSprite(BlockSpriteManager.Instance.GetSprite(blockStatus));
        isFilled = blockStatus != BlockStatus.Empty;
        isTarget = blockStatus == BlockStatus.Crystal;
    }

    public void SetFilledBlock() => isFilled = true;

    public void ClearFilled()
    {
        blockID = -1;
        isFilled = false;
    }

    /// <summary>Consumes the square's target mark once; the argument is not read.</summary>
    public void ReduceTagerNumber(object? unused)
    {
        if (!isTarget) return;
        isTarget = false;
        GamePlay.Instance.targetNum--;
    }

    // The square's pictures live with its images; a square without them still keeps its data.
    partial void ShowStatusSprite(Sprite? sprite);

    public void SetupSpriteOrigin() { }

    public void ResetBlock() { }
}
