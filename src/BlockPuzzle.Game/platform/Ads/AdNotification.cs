namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>One notification of the mediation service about an advert of a format and unit.</summary>
public sealed record AdNotification(AdFormat Format, AdEventKind Kind, string AdUnitId, AdInfo Info, AdErrorInfo? Error = null);
