namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>How one show of an ad unit ends, and how many seconds it stays on screen.</summary>
public sealed record AdShowOutcome(AdShowEnding Ending, float Seconds)
{
    public static AdShowOutcome Watched(float seconds = 1f) => new(AdShowEnding.Watched, seconds);

    public static AdShowOutcome ClosedEarly(float seconds = 0.5f) => new(AdShowEnding.ClosedEarly, seconds);

    public static AdShowOutcome DisplayFailed() => new(AdShowEnding.DisplayFailed, 0f);

    public static AdShowOutcome NoAnswer() => new(AdShowEnding.NoAnswer, 0f);
}
