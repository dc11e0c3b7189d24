/*
 * Receives pointer, drag and scroll events on its object and logs them under the object's name.
 * The handlers pass through Write, which also keeps the event data of the latest logged event, so
 * a test can check both the order of events and their content.
 */
namespace BlockPuzzle.Engine.Tests.Events;

/// <summary>Writes every pointer event it receives as "name:Event" into a shared log.</summary>
internal sealed class EventRecorder : ScriptComponent,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Settable, so several recorders can share one list and show the order of events across
    /// objects.
    /// </summary>
    public List<string> Log { get; set; } = new();
    /// <summary>
    /// Off by default, which keeps enter and exit events out of the log; they then leave LastData
    /// unchanged too.
    /// </summary>
    public bool RecordHover { get; set; }
    public PointerEventData? LastData { get; private set; }

    private void Write(string what, PointerEventData data)
    {
        LastData = data;
        Log.Add($"{name}:{what}");
    }

    public void OnPointerDown(PointerEventData eventData) => Write("Down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Write("Up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Write("Click", eventData);
    public void OnPointerEnter(PointerEventData eventData) { if (RecordHover) Write("Enter", eventData); }
    public void OnPointerExit(PointerEventData eventData) { if (RecordHover) Write("Exit", eventData); }
    public void OnBeginDrag(PointerEventData eventData) => Write("BeginDrag", eventData);
    public void OnDrag(PointerEventData eventData) => Write("Drag", eventData);
    public void OnEndDrag(PointerEventData eventData) => Write("EndDrag", eventData);
    public void OnScroll(PointerEventData eventData) => Write("Scroll", eventData);
}
