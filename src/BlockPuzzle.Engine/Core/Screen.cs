namespace BlockPuzzle.Engine;

/// <summary>The current context's screen size, for code written against a static screen.</summary>
public static class Screen
{
    /// <summary>The width of the current context's screen in pixels.</summary>
    public static int width => (int)EngineContext.Current.ScreenSize.X;
    /// <summary>The height of the current context's screen in pixels.</summary>
    public static int height => (int)EngineContext.Current.ScreenSize.Y;
}
