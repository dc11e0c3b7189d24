namespace BlockPuzzle.Engine;

// The pointer and selection callbacks a component can implement. An event goes to the nearest
// object, from the one hit upwards, that has an enabled component implementing the interface.

/// <summary>Marks every event callback interface.</summary>
public interface IEventSystemHandler { }

/// <summary>A press on this object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer is pressed over the object.</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Goes to the object that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called when the press this object took is released.</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Released over the pressed object, with no drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer is released over the object it was pressed on.</summary>
    void OnPointerClick(PointerEventData eventData);
}

internal interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }

internal interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>Sent on press to the object that would take a drag, before any drag starts.</summary>
internal interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

/// <summary>The start of a drag from this object.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called once the pressed pointer has moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Every frame the pointer moves during a drag, to the object the drag started on.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called with each move of the pointer while the drag lasts.</summary>
    void OnDrag(PointerEventData eventData);
}

/// <summary>The end of a drag that started on this object.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called when the dragging pointer is released.</summary>
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>A drag released over this object.</summary>
internal interface IDropHandler : IEventSystemHandler { void OnDrop(PointerEventData eventData); }

/// <summary>The mouse wheel turned over this object.</summary>
internal interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData eventData); }

internal interface ISelectHandler : IEventSystemHandler { void OnSelect(BaseEventData eventData); }

internal interface IDeselectHandler : IEventSystemHandler { void OnDeselect(BaseEventData eventData); }
