namespace Project.Game;

/// <summary>The booster a rewarded advert is offered for; the value indexes the offer's pictures.</summary>
public enum WatchAdType
{
    Rotate = 0,
    Random = 1,
}
