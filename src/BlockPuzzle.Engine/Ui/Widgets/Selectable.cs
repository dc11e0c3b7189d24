namespace BlockPuzzle.Engine;

/// <summary>
/// Base of the widgets the pointer works: an interactable flag (also switched off by a canvas
/// group above), and a transition that shows the normal, highlighted, pressed or disabled state
/// by tinting or by swapping the target graphic's sprite.
/// </summary>
public class Selectable : ScriptComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    internal enum Transition { None, ColorTint, SpriteSwap }

    /// <summary>The look a widget takes from the pointer and from its interactable flag.</summary>
    protected enum SelectionState
    {
        /// <summary>At rest.</summary>
        Normal,
        /// <summary>The pointer is over it.</summary>
        Highlighted,
        /// <summary>The pointer is pressed on it.</summary>
        Pressed,
        /// <summary>It holds the selection.</summary>
        Selected,
        /// <summary>It does not take input.</summary>
        Disabled,
    }

    private bool interactableValue = true;
    private bool pointerInside;
    private bool pointerDown;
    private bool hasSelection;
    private SelectionState shownState = (SelectionState)(-1);

    /// <summary>Whether the widget takes input; off, it shows its disabled tint.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value && awoken && Context.EventSystem.currentSelectedGameObject == gameObject) Context.EventSystem.SetSelectedGameObject(null);
            RefreshState();
        }
    }

    internal Transition transition { get; set; } = Transition.ColorTint;
    /// <summary>The tints for each state.</summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    internal SpriteState spriteState { get; set; }

    /// <summary>The graphic the transition changes; usually the image on the same object.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>The image tinted by state.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>Interactable itself and not inside a non-interactable canvas group.</summary>
    public virtual bool IsInteractable() => interactableValue && CanvasGroup.AllowsInteraction(transform);

    /// <summary>Active, enabled and on an active object.</summary>
    internal bool IsActive() => isActiveAndEnabled;

    private protected bool IsPressed() => IsActive() && pointerDown && pointerInside;

    /// <inheritdoc/>
    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    /// <inheritdoc/>
    protected override void OnEnable() => RefreshState();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        hasSelection = false;
        ApplyState(SelectionState.Normal);
        shownState = (SelectionState)(-1);
    }

    // A canvas group above can change interactability without telling us; look once a frame.
    /// <inheritdoc/>
    protected override void Update() => RefreshState();

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pointerDown = true;
        RefreshState();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshState();
    }

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshState();
    }

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshState();
    }

    /// <inheritdoc/>
    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        RefreshState();
    }

    /// <inheritdoc/>
    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        RefreshState();
    }

    /// <summary>Makes this the event system's selected object.</summary>
    public virtual void Select()
    {
        if (IsActive() && IsInteractable()) Context.EventSystem.SetSelectedGameObject(gameObject);
    }

    private protected SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed() ? SelectionState.Pressed
        : hasSelection ? SelectionState.Selected
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    private void RefreshState()
    {
        if (!awoken || !isActiveAndEnabled) return;
        var state = currentSelectionState;
        if (state == shownState) return;
        shownState = state;
        ApplyState(state);
    }

    private void ApplyState(SelectionState state)
    {
        if (targetGraphic is not { } graphic || !graphic) return;
        switch (transition)
        {
            case Transition.ColorTint:
                var c = colors;
                var tint = state switch
                {
                    SelectionState.Highlighted => c.highlightedColor,
                    SelectionState.Pressed => c.pressedColor,
                    SelectionState.Selected => c.selectedColor,
                    SelectionState.Disabled => c.disabledColor,
                    _ => c.normalColor,
                };
                var m = c.colorMultiplier;
                graphic.CrossFadeColor(new Color(tint.r * m, tint.g * m, tint.b * m, tint.a * m), c.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap when graphic is Image img:
                var s = spriteState;
                img.overrideSprite = state switch
                {
                    SelectionState.Highlighted => s.highlightedSprite,
                    SelectionState.Pressed => s.pressedSprite,
                    SelectionState.Selected => s.selectedSprite,
                    SelectionState.Disabled => s.disabledSprite,
                    _ => null,
                };
                break;
        }
    }
}
