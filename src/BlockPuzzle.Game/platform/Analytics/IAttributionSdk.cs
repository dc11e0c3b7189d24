namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>The attribution service, as the game uses it.</summary>
public interface IAttributionSdk
{
    /// <summary>A custom event by name, without attributes.</summary>
    void TrackEvent(string eventName);

    void TrackAdRevenue(AdRevenueRecord record);
}
