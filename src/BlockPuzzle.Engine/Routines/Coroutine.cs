using System.Collections;

namespace BlockPuzzle.Engine;

/// <summary>A running routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind wait;
    internal long waitFrame;
    internal double resumeAt;
    internal object? waitTarget;

    internal Coroutine(ScriptComponent owner) => Owner = owner;

    internal ScriptComponent Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    Custom,
    Routine,
    Task,
}
