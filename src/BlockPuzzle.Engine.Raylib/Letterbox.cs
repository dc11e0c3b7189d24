namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// The part of the window the game is drawn in: the largest rectangle of the reference aspect
/// that fits, centred, with bars on the other sides. Coordinates are window pixels, y down.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    public static Letterbox Fit(int windowWidth, int windowHeight, int aspectWidth = ReferenceWidth, int aspectHeight = ReferenceHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        // Compare in long integers so rounding never lets the viewport spill over the window.
        int width, height;
        if ((long)windowWidth * aspectHeight <= (long)windowHeight * aspectWidth)
        {
            width = windowWidth;
            height = (int)Math.Max(1, Math.Round((double)windowWidth * aspectHeight / aspectWidth));
        }
        else
        {
            height = windowHeight;
            width = (int)Math.Max(1, Math.Round((double)windowHeight * aspectWidth / aspectHeight));
        }
        width = Math.Min(width, windowWidth);
        height = Math.Min(height, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>A window point (y down) in game-screen pixels with the origin at the bottom-left.</summary>
    public Vector2 ToGameScreen(Vector2 windowPoint) => new(windowPoint.X - X, Y + Height - windowPoint.Y);
}
