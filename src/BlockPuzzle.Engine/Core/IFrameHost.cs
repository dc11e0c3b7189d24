namespace BlockPuzzle.Engine;

/// <summary>What a host gives each frame of <see cref="EngineContext.RunFrame"/>: the frame's input and its drawing.</summary>
public interface IFrameHost
{
    /// <summary>Puts this frame's pointer, keys and typed text into the input (already cleared for the frame).</summary>
    void ReadInput(InputState input);

    /// <summary>Draws the frame; called after the updates and layout, before the end of the frame.</summary>
    void Draw(EngineContext context);
}
