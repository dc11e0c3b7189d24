namespace BlockPuzzle.Engine;

/// <summary>
/// A way from one state to another, taken at once (no blending) when all its conditions hold and,
/// with an exit time, once the playing state has reached it.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<(string parameter, bool expected, bool isTrigger)> Conditions = new();

    internal AnimatorTransition(AnimatorState destination) => destinationState = destination;

    internal AnimatorState destinationState { get; }
    internal bool hasExitTime { get; set; }

    /// <summary>Normalised time of the playing state after which the transition may be taken.</summary>
    internal float exitTime { get; set; } = 1f;

    /// <summary>Taken when the trigger is set (which consumes it).</summary>
    public AnimatorTransition WhenTrigger(string trigger)
    {
        Conditions.Add((trigger, true, true));
        return this;
    }

    /// <summary>Taken only while the bool parameter has the value.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        Conditions.Add((parameter, value, false));
        return this;
    }

    /// <summary>Taken once the playing state reaches the normalised time (1 = its clip's end).</summary>
    internal AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
