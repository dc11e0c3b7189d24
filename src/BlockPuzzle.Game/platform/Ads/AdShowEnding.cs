namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>How a shown full-screen advert ends.</summary>
public enum AdShowEnding
{
    /// <summary>Watched to the end; a rewarded advert grants its reward.</summary>
    Watched,

    /// <summary>Closed by the player before the end; no reward.</summary>
    ClosedEarly,

    /// <summary>The service could not put it on screen.</summary>
    DisplayFailed,

    /// <summary>The service never answers the show at all.</summary>
    NoAnswer,
}
