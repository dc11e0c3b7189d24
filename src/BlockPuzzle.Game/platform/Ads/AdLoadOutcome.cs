namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>How one load of an ad unit ends, and after how many seconds.</summary>
public sealed record AdLoadOutcome(bool Succeeds, AdErrorCode Error, float DelaySeconds)
{
    public static AdLoadOutcome Success(float delaySeconds = 1f) => new(true, AdErrorCode.Unspecified, delaySeconds);

    public static AdLoadOutcome Failure(AdErrorCode error = AdErrorCode.NoFill, float delaySeconds = 1f) => new(false, error, delaySeconds);
}
