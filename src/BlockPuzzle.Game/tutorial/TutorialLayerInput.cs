namespace Tutorial;

/// <summary>
/// The touch surface of the tutorial layer: what is lifted above the cover is no longer under the
/// round's own input area, so its presses, drags and releases go through the tutorial controller.
/// </summary>
public class TutorialLayerInput : ScriptComponent, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) => TutorialController.Instance.OnPointerDown(eventData);

    public void OnBeginDrag(PointerEventData eventData) => TutorialController.Instance.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => TutorialController.Instance.OnDrag(eventData);

    public void OnPointerUp(PointerEventData eventData) => TutorialController.Instance.OnPointerUp(eventData);
}
