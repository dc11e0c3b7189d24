namespace BlockPuzzle.Engine.Raylib;

/// <summary>How the window opens and where the host finds its assets.</summary>
public sealed record RaylibHostOptions
{
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string Title { get; init; } = "Block Puzzle";

    /// <summary>The assets folder (fonts/, sounds/, Resources/ ...).</summary>
    public string AssetsFolder { get; init; } = "assets";

    /// <summary>
    /// Where the host keeps what makes the next start quicker (the pictures its first frame drew,
    /// read ahead while the window opens); none when null.
    /// </summary>
    public string? CacheFolder { get; init; }
}
