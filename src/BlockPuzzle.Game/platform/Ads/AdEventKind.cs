namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>What happened to an advert, as the mediation service reports it.</summary>
public enum AdEventKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RevenuePaid,
    RewardReceived,
    Hidden,
}
