namespace BlockPuzzle.Engine;

/// <summary>Base of the objects a routine can yield to wait on.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits the given scaled seconds; always at least until the next frame, even for zero.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    /// <summary>Waits the seconds of scaled time.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;
    internal float Seconds { get; }
}

/// <summary>Waits the given real seconds, unaffected by the time scale.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    /// <summary>Waits the seconds of unscaled time.</summary>
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    internal float Seconds { get; }
}

/// <summary>Resumes after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    /// <summary>The one wait for the end of the frame, after drawing.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes on the next frame (there is no separate physics step).</summary>
internal sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>A wait object of the game's own: the routine waits while <see cref="keepWaiting"/> is true, checked once a frame.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    /// <summary>True while the routine should wait; asked once a frame.</summary>
    public abstract bool keepWaiting { get; }
}

/// <summary>Waits until the condition is true (checked from the next frame on).</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> condition;
    /// <summary>Waits until the condition holds; asked once a frame.</summary>
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    /// <inheritdoc/>
    public override bool keepWaiting => !condition();
}

/// <summary>Waits while the condition is true (checked from the next frame on).</summary>
internal sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
    public override bool keepWaiting => condition();
}

/// <summary>
/// An operation that finishes over several frames (a scene or asset load, a web request).
/// Yielding it waits until <see cref="isDone"/>.
/// </summary>
public class AsyncOperation : CustomYieldInstruction
{
    private Action<AsyncOperation>? completed;

    /// <summary>Whether the operation has finished.</summary>
    public bool isDone { get; private set; }
    /// <summary>How far the operation has come, 0 to 1.</summary>
    public float progress { get; protected set; }
    internal bool allowSceneActivation { get; set; } = true;
    internal int priority { get; set; }

    /// <inheritdoc/>
    public override bool keepWaiting => !isDone;

    /// <summary>Runs once the operation is done; at once if it already is.</summary>
    public event Action<AsyncOperation> Completed
    {
        add { if (isDone) value(this); else completed += value; }
        remove => completed -= value;
    }

    internal void SetProgress(float value) => progress = Math.Clamp(value, 0f, 1f);

    /// <summary>Finishes the operation and runs its completion handlers.</summary>
    public void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        var callbacks = completed;
        completed = null;
        callbacks?.Invoke(this);
    }
}
