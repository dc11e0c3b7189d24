namespace BlockPuzzle.Bench;

/// <summary>Moves its object with the pointer while it is dragged, as a tray shape does.</summary>
internal sealed class DragFollower : ScriptComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public int DragEvents { get; private set; }

    public void OnBeginDrag(PointerEventData eventData) => DragEvents++;

    public void OnDrag(PointerEventData eventData)
    {
        DragEvents++;
        var canvas = GetComponentInParent<Canvas>();
        var scale = canvas is null ? 1f : canvas.scaleFactor;
        rectTransform.anchoredPosition += eventData.delta / scale;
    }

    public void OnEndDrag(PointerEventData eventData) => DragEvents++;
}
