namespace BlockPuzzle.Engine;

// The pointer and selection callbacks a component can implement. An event goes to the nearest
// object, from the one hit upwards, that has an enabled component implementing the interface.

/// <summary>Marks every event callback interface.</summary>
public interface IEventSystemHandler { }

public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>Goes to the object that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>Released over the pressed object, with no drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }

internal interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }

internal interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>Sent on press to the object that would take a drag, before any drag starts.</summary>
internal interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>Every frame the pointer moves during a drag, to the object the drag started on.</summary>
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>A drag released over this object.</summary>
internal interface IDropHandler : IEventSystemHandler { void OnDrop(PointerEventData eventData); }

/// <summary>The mouse wheel turned over this object.</summary>
internal interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData eventData); }

internal interface ISelectHandler : IEventSystemHandler { void OnSelect(BaseEventData eventData); }

internal interface IDeselectHandler : IEventSystemHandler { void OnDeselect(BaseEventData eventData); }
