namespace BlockPuzzle.Engine;

/// <summary>How an animator counts time.</summary>
internal enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object once a frame: takes the first
/// transition whose conditions hold (any-state transitions first), advances the state's time
/// and applies its clip. Triggers stay set until a transition uses them. Enabling the animator
/// starts again from the default state.
/// </summary>
public sealed class Animator : ScriptComponent
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private AnimatorState? state;
    private float stateTime;

    /// <summary>The state machine the animator plays; setting it starts from its default state.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            bools.Clear();
            triggers.Clear();
            EnterState(value?.defaultState);
        }
    }

    internal float speed { get; set; } = 1f;
    internal AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Sets the trigger, which the next transition waiting for it consumes.</summary>
    public void SetTrigger(string name)
    {
        if (Declared(name, AnimatorControllerParameterType.Trigger)) triggers.Add(name);
    }

    internal void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Sets the truth parameter.</summary>
    public void SetBool(string name, bool value)
    {
        if (Declared(name, AnimatorControllerParameterType.Bool)) bools[name] = value;
    }

    /// <summary>The truth parameter, false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    /// <summary>Jumps to a state at a normalised time, applying its clip there at once.</summary>
    internal void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (controller?.FindState(stateName) is not { } target)
        {
            Context.Log.Warning($"Animator on '{name}': no state '{stateName}'.");
            return;
        }
        EnterState(target);
        stateTime = normalizedTime * ClipLength(target);
        Sample();
    }

    /// <summary>The state playing and how far into it the animator is (one layer only: the index is not read).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        new(state?.name, NormalizedTime, state is null ? 0f : ClipLength(state), state?.motion?.isLooping ?? false);

    /// <summary>Steps the animator by a time in seconds (also what the frame update does).</summary>
    internal void UpdateAnimator(float deltaTime)
    {
        if (controller is null || state is null) return;
        TakeTransition();
        stateTime += deltaTime * speed * state.speed;
        Sample();
        // A clip that has just ended may lead straight on (exit-time transitions).
        TakeTransition();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        EnterState(controller?.defaultState);
        Sample();
    }

    /// <inheritdoc/>
    protected override void Update() =>
        UpdateAnimator(updateMode == AnimatorUpdateMode.UnscaledTime ? Context.Time.unscaledDeltaTime : Context.Time.deltaTime);

    private float NormalizedTime => state is null ? 0f : ClipLength(state) <= 0f ? 1f : stateTime / ClipLength(state);

    private static float ClipLength(AnimatorState s) => s.motion?.length ?? 0f;

    private void EnterState(AnimatorState? target)
    {
        state = target;
        stateTime = 0f;
    }

    private void Sample()
    {
        if (state?.motion is { } clip && !IsDestroyed) clip.SampleAnimation(gameObject, NormalizedTime);
    }

    private void TakeTransition()
    {
        if (controller is null || state is null) return;
        foreach (var t in controller.AnyStateTransitions)
            if (!ReferenceEquals(t.destinationState, state) && TryTake(t)) return;
        foreach (var t in state.Transitions)
            if (TryTake(t)) return;
    }

    private bool TryTake(AnimatorTransition transition)
    {
        if (transition.hasExitTime && NormalizedTime < transition.exitTime) return false;
        if (!transition.hasExitTime && transition.Conditions.Count == 0) return false;
        foreach (var (parameter, expected, isTrigger) in transition.Conditions)
        {
            var holds = isTrigger ? triggers.Contains(parameter) : GetBool(parameter) == expected;
            if (!holds) return false;
        }
        foreach (var (parameter, _, isTrigger) in transition.Conditions)
            if (isTrigger) triggers.Remove(parameter);
        EnterState(transition.destinationState);
        Sample();
        return true;
    }

    private bool Declared(string parameter, AnimatorControllerParameterType type)
    {
        if (controller is not null && controller.Parameters.TryGetValue(parameter, out var declared) && declared == type) return true;
        Context.Log.Warning($"Animator on '{name}': no {type} parameter '{parameter}'.");
        return false;
    }
}
