namespace BlockPuzzle.Engine.Platform;

/// <summary>The game's window, for what the game asks of it; found in the context's instances while a window is open.</summary>
public interface IGameWindow
{
    /// <summary>Asks for the window to come back in front of the others, restored when it was minimised; the desktop may refuse.</summary>
    void BringToFront();
}
