namespace BlockPuzzle.Engine;

public sealed partial class EngineContext
{
    /// <summary>This frame's pointer, keys and typed characters.</summary>
    public InputState Input { get; } = new();

    /// <summary>Size of the game's screen in pixels, as the host draws it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);
}
