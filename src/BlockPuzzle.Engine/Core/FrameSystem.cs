namespace BlockPuzzle.Engine;

/// <summary>Points of the frame where engine systems (input, tweens, layout, saving) run.</summary>
public enum FramePhase
{
    /// <summary>Before the per-frame updates: input events are delivered here.</summary>
    Input,
    /// <summary>After the updates, delayed calls and routines: tweens advance here.</summary>
    Update,
    /// <summary>After the late updates, before drawing: layout is rebuilt here.</summary>
    LateUpdate,
    /// <summary>After drawing and the end-of-frame routines: stores flush here.</summary>
    EndOfFrame,
}

/// <summary>An engine system stepped by the context at one or more points of the frame.</summary>
public interface IFrameSystem
{
    /// <summary>Does the system's work for one phase of the frame.</summary>
    void Step(FramePhase phase);
}
