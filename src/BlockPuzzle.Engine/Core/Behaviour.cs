namespace BlockPuzzle.Engine;

/// <summary>
/// A component that can be enabled and disabled, and receives the lifecycle hooks in this order:
/// <c>Awake</c> once when first active (at once when added to an active object; when a scene or
/// template is built, after the whole build), <c>OnEnable</c> each time it becomes enabled and
/// active, <c>Start</c> once before its first <c>Update</c>, then <c>Update</c> and
/// <c>LateUpdate</c> every frame, <c>OnDisable</c> when disabled or deactivated, and
/// <c>OnDestroy</c> at the end of the frame it is destroyed in.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledValue = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;

    /// <summary>Whether the engine runs the component's frame hooks; switching it calls <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (IsDestroyed || !awoken) return;
            Context.Lifecycle.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledValue && !IsDestroyed && gameObject.activeInHierarchy;

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeFocus(bool focus) => OnApplicationFocus(focus);
    internal void InvokePause(bool pause) => OnApplicationPause(pause);
    internal void InvokeQuit() => OnApplicationQuit();

    /// <summary>Called once, when the component is made on an active object or its object first becomes active.</summary>
    protected virtual void Awake() { }
    /// <summary>Called each time the component becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Called once, before the first <see cref="Update"/> of the component.</summary>
    protected virtual void Start() { }
    /// <summary>Called every frame while the component is enabled on an active object.</summary>
    protected virtual void Update() { }
    /// <summary>Called every frame after every <see cref="Update"/> and the frame's tweens.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Called when the component stops being enabled on an active object, and before it is destroyed.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Called once, when the component or its object is destroyed.</summary>
    protected virtual void OnDestroy() { }
    /// <summary>Called when the window gains (true) or loses (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>Called when the program is put in the background (true) or comes back (false).</summary>
    protected virtual void OnApplicationPause(bool pauseStatus) { }
    /// <summary>Called once, when the program is about to quit.</summary>
    protected virtual void OnApplicationQuit() { }
}
