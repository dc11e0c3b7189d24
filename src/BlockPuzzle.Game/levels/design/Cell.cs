using Project.Game;

/// <summary>One square of the level-design board: shows the content kind painted on it and reports clicks to the tool.</summary>
public class Cell : ScriptComponent, IPointerClickHandler
{
    public Image? img;
    public BlockStatus status = BlockStatus.Empty;

    /// <summary>Set by the level-design tool; a cell without one ignores clicks.</summary>
    public Action<Cell>? onClick;

    public void SetStatus(BlockStatus newStatus, Sprite? sprite)
    {
        status = newStatus;
        if (img is not null) img.sprite = sprite;
    }

    public BlockStatus Status() => status;

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(this);
}
