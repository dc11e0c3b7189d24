namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>Why an advert failed to load or to show.</summary>
public enum AdErrorCode
{
    Unspecified,
    NoFill,
    NetworkError,
    NetworkTimeout,
    FullscreenAdAlreadyShowing,
    FullscreenAdNotReady,
    DontKeepActivitiesEnabled,
}
