/*
 * Keeps a square's logical state apart from the pictures that show it. SetBlockStatus writes both
 * together, while SetFilledBlock, ClearFilled and ConsumeTarget change only data, so board checks
 * can run without touching images. Emptying a square takes two steps: ClearFilled and
 * ConsumeTarget update the data, then ClearBlock resets the pictures and plays the break effect
 * chosen from the status that is still stored. Image fields may be null, and the drawing methods
 * then skip that picture.
 */
namespace Project.Game;

/// <summary>
/// One square of the play board: its place, its content and whether it counts as occupied.
/// The round decides what happens to it; the square only records and shows it.
/// </summary>
public class Block : ScriptComponent
{
    public int rowID;
    public int columnID;
    /// <summary>
    /// Occupancy as the fit and line checks read it; it can be true while status is Empty, because
    /// SetFilledBlock leaves status alone.
    /// </summary>
    public bool isFilled;
    public BlockStatus status = BlockStatus.Empty;
    /// <summary>
    /// Id given with the last SetBlockImage call; -1 means no block.
    /// </summary>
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

    /// <summary>
    /// Sets place and occupancy only: status, isTarget and the picture keep their earlier values.
    /// </summary>
    public void InitBlock(int row, int column, bool filled)
    {
        rowID = row;
        columnID = column;
        isFilled = filled;
        gameObject.name = $"Block-{row}-{column}";
    }

    /// <summary>
    /// Derives occupancy and target mark from the status: Wood gives filled without a target,
    /// Crystal filled with one, Empty neither.
    /// </summary>
    public void SetBlockStatus(BlockStatus blockStatus)
    {
        status = blockStatus;
        ShowStatusSprite(BlockSpriteManager.Instance.GetSprite(blockStatus));
        isFilled = blockStatus != BlockStatus.Empty;
        isTarget = blockStatus == BlockStatus.Crystal;
    }

    public void SetFilledBlock() => isFilled = true;

    /// <summary>
    /// Leaves status and isTarget in place, since ConsumeTarget still has to report the mark and
    /// ClearBlock still picks its effect by status.
    /// </summary>
    public void ClearFilled()
    {
        blockID = -1;
        isFilled = false;
    }

    /// <summary>Consumes the square's target mark once; the argument is not read.</summary>
    public void ReduceTagerNumber(object? unused)
    {
        // The round's counter drops only when a mark was really taken, so a second call on the
        // same square does not count twice.
        if (ConsumeTarget()) GamePlay.Instance.targetNum--;
    }

    /// <summary>Takes the square's target mark away; true when it had one.</summary>
    public bool ConsumeTarget()
    {
        if (!isTarget) return false;
        isTarget = false;
        return true;
    }

    public void SetupSpriteOrigin() { }

    public void ResetBlock() { }

    // The pictures of a square: base sprite, ghost, flash, line overlay, hint and break effect.

    private const float BreakEffectSeconds = 2f;

    public Image? overBlock;
    public Image? filterImage;
    public Image? blockImage;
    public Image? hintImage;
    public Image? hintFlowImage;
    public List<Sprite> blockImages = new();
    public Sprite? hintBlock;
    public Sprite? hintFlowBlock;
    public GameObject? placeEffect;
    public Sprite? bgSprite;
    public Sprite? targetSprite;

    /// <summary>The square's hit area for the drag probe; switched off, the probe passes through it.</summary>
    public BoxCollider2D? boxCollider2D;

    /// <summary>
    /// The effect is spawned once as a child of the overlay and reused; without an overlay
    /// placeEffect stays as it was set, hence the null checks where it is used.
    /// </summary>
    protected override void Start()
    {
        if (filterImage is null) return;
        placeEffect = Context.Pools.Spawn(PooledNames.BlockEffect, filterImage.transform);
        if (placeEffect?.transform is RectTransform rect) rect.anchoredPosition = Vector2.Zero;
    }

    private void ShowStatusSprite(Sprite? sprite)
    {
        if (blockImage is not null) blockImage.sprite = sprite;
    }

    /// <summary>
    /// Shows a half-transparent preview; occupancy is not changed here.
    /// </summary>
    public void SetHighlightImage(Sprite? sprite)
    {
        if (blockImage is null) return;
        blockImage.sprite = sprite;
        blockImage.color = new Color(1, 1, 1, 0.5f);
    }

    /// <summary>
    /// Undoes a preview by going back to the status picture at full opacity. It also clears
    /// isFilled, so it must not be called on a square that holds a placed block.
    /// </summary>
    public void StopHighlighting()
    {
        if (blockImage is not null)
        {
            blockImage.sprite = BlockSpriteManager.Instance.GetSprite(status);
            blockImage.color = Color.white;
        }
        isFilled = false;
    }

    /// <summary>
    /// Flashes the overlay without the effect object: alpha fades to 0 in half a second, then the
    /// overlay is switched off so that OpenHighlight can start afresh.
    /// </summary>
    public void PlaceBlockFx()
    {
        OpenHighlight();
        placeEffect?.SetActive(false);
        if (filterImage is null) return;
        var overlay = filterImage;
        TweenExtensions.DOAlpha(overlay, () => overlay.color, c => overlay.color = c, 0f, 0.5f).OnComplete(OffHighlight);
    }

    /// <summary>
    /// Running tweens on the image are killed first so they cannot go on altering the new picture.
    /// The id is stored even when there is no image, and isFilled is left to the caller.
    /// </summary>
    public void SetBlockImage(int id, Sprite? sprite)
    {
        if (blockImage is not null)
        {
            blockImage.color = Color.white;
            blockImage.DOKill();
            blockImage.sprite = sprite;
        }
        blockID = id;
    }

    public void OpenHighlight()
    {
        // An overlay already showing is left alone; otherwise alpha is put back to 1, because
        // PlaceBlockFx leaves it at 0.
        if (filterImage is null || filterImage.gameObject.activeSelf) return;
        placeEffect?.SetActive(true);
        var c = filterImage.color;
        filterImage.color = new Color(c.r, c.g, c.b, 1f);
        filterImage.gameObject.SetActive(true);
    }

    public void OffHighlight()
    {
        if (filterImage is not null && filterImage.gameObject.activeSelf) filterImage.gameObject.SetActive(false);
    }

    /// <summary>Shows the square empty with a break effect; the data was cleared before.</summary>
    public void ClearBlock()
    {
        CLoseHintBlock();
        OffHighlight();
        if (blockImage is not null) blockImage.sprite = BlockSpriteManager.Instance.emptySprite;
        // Remembered before the reset, because the effect below depends on what the square held.
        var broken = status;
        status = BlockStatus.Empty;
        if (blockImage is null) return;
        // Only Crystal gives the ice effect. A square filled by a placed shape may still have
        // status Empty, and it breaks with the wood effect.
        var effect = Context.Pools.Spawn(broken == BlockStatus.Crystal ? PooledNames.IceBreak : PooledNames.WoodBreak, blockImage.transform);
        if (effect is null) return;
        effect.transform.position = blockImage.transform.position;
        var pools = Context.Pools;
        InvokeRealtime(() => pools.Despawn(effect), BreakEffectSeconds);
    }

    public void OpenHintBlock()
    {
        if (hintImage is not null)
        {
            hintImage.DOKill();
            hintImage.color = Color.white;
            hintImage.sprite = hintBlock;
        }
        if (hintFlowImage is null) return;
        var flow = hintFlowImage;
        flow.sprite = hintFlowBlock;
        // Loops without end between the current alpha and 1, one second each way, until
        // CLoseHintBlock kills it.
        TweenExtensions.DOAlpha(flow, () => flow.color, c => flow.color = c, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    public void CLoseHintBlock()
    {
        // The tween is killed before alpha is set to 0; left running, it would make the hint
        // visible again.
        hintFlowImage?.DOKill();
        if (hintImage is not null) hintImage.color = new Color(1, 1, 1, 0);
        if (hintFlowImage is not null) hintFlowImage.color = new Color(1, 1, 1, 0);
    }

    public void EnableDetection(bool enabled)
    {
        if (boxCollider2D is not null) boxCollider2D.enabled = enabled;
    }

    public void SetBGBlock(Sprite? sprite)
    {
        bgSprite = sprite;
        if (blockImage is not null) blockImage.sprite = sprite;
    }
}
