namespace BlockPuzzle.Engine;

/// <summary>An on/off switch: a click flips it, its graphic shows while on, and a group can keep exactly one on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The event of a change of state, with the new state.</summary>
    public sealed class ToggleEvent : ListenerEvent<bool> { }

    private bool isOnValue;
    private ToggleGroup? groupValue;
    private Graphic? graphicValue;

    /// <summary>Called with the new state after each change.</summary>
    public ToggleEvent onValueChanged { get; set; } = new();

    /// <summary>The check mark (or similar) shown while on.</summary>
    internal Graphic? graphic
    {
        get => graphicValue;
        set { graphicValue = value; ShowState(); }
    }

    internal ToggleGroup? group
    {
        get => groupValue;
        set
        {
            groupValue?.UnregisterToggle(this);
            groupValue = value;
            if (value is not null && isActiveAndEnabled) value.RegisterToggle(this);
            if (value is not null && isOnValue && isActiveAndEnabled) value.NotifyToggleOn(this);
        }
    }

    /// <summary>Whether the toggle is on; a change shows the check mark and calls the listeners.</summary>
    public bool isOn
    {
        get => isOnValue;
        set => Set(value, sendCallback: true);
    }

    internal void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (groupValue is not null)
        {
            groupValue.RegisterToggle(this);
            if (isOnValue) groupValue.NotifyToggleOn(this);
        }
        ShowState();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        groupValue?.UnregisterToggle(this);
        base.OnDisable();
    }

    private void Set(bool value, bool sendCallback)
    {
        if (isOnValue == value) return;
        // The last toggle on in a group that must keep one on cannot be switched off.
        if (!value && groupValue is { isActiveAndEnabled: true, allowSwitchOff: false } g && IsActive() && !g.AnyOtherOn(this)) return;
        isOnValue = value;
        if (value && groupValue is { isActiveAndEnabled: true } group && IsActive()) group.NotifyToggleOn(this, sendCallback);
        ShowState();
        if (sendCallback) onValueChanged.Invoke(isOnValue);
    }

    private void ShowState() => graphicValue?.CrossFadeAlpha(isOnValue ? 1f : 0f, 0f, true);
}
