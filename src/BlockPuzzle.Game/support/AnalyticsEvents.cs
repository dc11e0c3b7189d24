using BlockPuzzle.Game.Platform.Analytics;

/// <summary>The one way the game's events reach the analytics service, unchanged.</summary>
public static class AnalyticsEvents
{
    public static void DesignEvent(string eventName) => Sdk.DesignEvent(eventName);

    public static void DesignEvent(string eventName, float value) => Sdk.DesignEvent(eventName, value);

    /// <summary>Custom fields in the order given, not merged with the service's global fields.</summary>
    public static void DesignEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> fields) =>
        Sdk.DesignEvent(eventName, fields, mergeFields: false);

    /// <summary>One to three progression names; further names are dropped, none sends nothing.</summary>
    public static void ProgressionEvent(ProgressionStatus status, params string[] progressions)
    {
        switch (progressions?.Length ?? 0)
        {
            case 0:
                EngineContext.Current.Log.Warning("Progression event param is empty.");
                return;
            case 1:
                Sdk.ProgressionEvent(status, progressions![0]);
                return;
            case 2:
                Sdk.ProgressionEvent(status, progressions![0], progressions[1]);
                return;
            default:
                Sdk.ProgressionEvent(status, progressions![0], progressions[1], progressions[2]);
                return;
        }
    }

    public static void ResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId) =>
        Sdk.ResourceEvent(flow, currency, amount, itemType, itemId);

    private static IAnalyticsSdk Sdk => AnalyticsServices.Analytics(EngineContext.Current);
}
