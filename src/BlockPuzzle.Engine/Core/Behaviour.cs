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

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool pauseStatus) { }
    protected virtual void OnApplicationQuit() { }
}
