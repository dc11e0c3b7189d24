namespace BlockPuzzle.Desktop;

/// <summary>What the command line asked for; unset values keep the game's defaults.</summary>
public sealed record CommandLineOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    public bool ShowHelp { get; init; }
    public string? DataDir { get; init; }
    public Uri? Server { get; init; }

    /// <summary>The makers' web site (https), whose pages the privacy and rate links open.</summary>
    public Uri? Site { get; init; }
    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;
    public string? Scene { get; init; }

    /// <summary>The level a round started from the command line plays (1 to 100).</summary>
    public int? Level { get; init; }

    /// <summary>The difficulty a round started from the command line plays.</summary>
    public LevelDifficulty? Difficulty { get; init; }

    /// <summary>Exit after this many frames (automation).</summary>
    public int? Frames { get; init; }

    /// <summary>Write a PNG of the last frame here (with <see cref="Frames"/>).</summary>
    public string? Screenshot { get; init; }
}
