namespace BlockPuzzle.Engine;

/// <summary>A selectable that runs its click listeners when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click event; layout listeners and run-time listeners are kept apart.</summary>
    public sealed class ButtonClickedEvent : ListenerEvent { }

    /// <summary>Called when the button is clicked.</summary>
    public ButtonClickedEvent onClick { get; set; } = new();

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    /// <summary>Clicks the button from code, with the same checks as a pointer click.</summary>
    public void Press()
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }
}
