/*
 * Holds what an animator reads while it plays a state: the clip to sample, the rate at which time
 * advances and the transitions to test.
 */
namespace BlockPuzzle.Engine;

/// <summary>One state of an animator controller: a clip, a speed and the ways out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        this.name = name;
        motion = clip;
    }

    internal string name { get; }
    /// <summary>
    /// When null, the animator reports normalised time 1, so an exit time of 1 is met at once.
    /// </summary>
    internal AnimationClip? motion { get; set; }
    internal float speed { get; set; } = 1f;
    internal List<AnimatorTransition> Transitions => transitions;

    internal AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        // Order matters: the animator takes the first listed transition that holds.
        transitions.Add(transition);
        return transition;
    }

    /// <inheritdoc/>
    public override string ToString() => $"State {name}";
}
