namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>The five kinds of advert the mediation service serves.</summary>
public enum AdFormat
{
    AppOpen,
    Interstitial,
    Rewarded,
    Banner,
    Mrec,
}
