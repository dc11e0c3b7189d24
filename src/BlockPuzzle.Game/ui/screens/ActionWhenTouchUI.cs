namespace Utilities;

/// <summary>Runs its calls the moment a pointer goes down on the element, before any click completes.</summary>
public class ActionWhenTouchUI : IActionEvent, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => onAction?.Invoke();
}
