namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>The analytics service with its remote configuration, as the game uses it.</summary>
public interface IAnalyticsSdk
{
    /// <summary>New remote values have arrived; may come zero, one or many times, always on a later frame.</summary>
    event Action? RemoteConfigsUpdated;

    bool IsInitialized { get; }

    void SetEnabledManualSessionHandling(bool enabled);
    void Initialize();

    /// <summary>The remote value of a key as text, or <paramref name="defaultValue"/> when the configuration lacks it.</summary>
    string GetRemoteConfigValueAsString(string key, string defaultValue);

    /// <summary>Lets the service take the advert revenue of every impression from the mediation service.</summary>
    void SubscribeToMediationImpressionRevenue();

    void DesignEvent(string eventName);
    void DesignEvent(string eventName, float value);
    void DesignEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> fields, bool mergeFields);
    void ProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null);
    void ResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId);
}
