namespace BlockPuzzle.Engine;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A number.</summary>
    Float,
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>A truth that stays set.</summary>
    Bool,
    /// <summary>A truth that one transition consumes.</summary>
    Trigger,
}

/// <summary>
/// The states of an animator, each playing a clip, the parameters (triggers and bools) and the
/// transitions between states. The first state added is the default one.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorControllerParameterType> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    /// <summary>An empty state machine under the name.</summary>
    public AnimatorController(string name) => this.name = name;

    internal string name { get; }
    internal IReadOnlyList<AnimatorState> States => states;
    /// <summary>The state an animator starts in.</summary>
    public AnimatorState? defaultState { get; set; }
    internal IReadOnlyDictionary<string, AnimatorControllerParameterType> Parameters => parameters;
    internal List<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>Adds a state playing the clip (none: holds still); the first one added is the default.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        var state = new AnimatorState(stateName, clip);
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    /// <summary>Declares a parameter the transitions may test.</summary>
    public void AddParameter(string parameterName, AnimatorControllerParameterType type) => parameters[parameterName] = type;

    internal AnimatorState? FindState(string stateName)
    {
        foreach (var s in states) if (s.name == stateName) return s;
        return null;
    }

    /// <summary>A transition from one named state to another.</summary>
    internal AnimatorTransition AddTransition(string from, string to) => Require(from).AddTransition(Require(to));

    /// <summary>A transition taken from whatever state is playing (never into the state it is already in).</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(Require(to));
        anyStateTransitions.Add(transition);
        return transition;
    }

    private AnimatorState Require(string stateName) =>
        FindState(stateName) ?? throw new ArgumentException($"Animator controller '{name}' has no state '{stateName}'.");
}
