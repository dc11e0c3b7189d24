namespace BlockPuzzle.Engine;

/// <summary>The current context's screen size, for code written against a static screen.</summary>
public static class Screen
{
    public static int width => (int)EngineContext.Current.ScreenSize.X;
    public static int height => (int)EngineContext.Current.ScreenSize.Y;
}
