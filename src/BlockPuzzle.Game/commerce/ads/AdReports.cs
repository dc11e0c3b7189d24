using BlockPuzzle.Game.Platform.Analytics;

/// <summary>The reports an advert sends: its revenue to attribution, and the watched-adverts milestones.</summary>
public static class AdReports
{
    /// <summary>The mediation platform named in revenue reports: the desktop's house adverts.</summary>
    public const string MediationPlatform = "HouseAds";

    public static void ReportAdRevenue(double revenue, string adUnitId, string adType, string precision, string networkName, string placement) =>
        AnalyticsServices.Attribution(EngineContext.Current).TrackAdRevenue(new AdRevenueRecord(MediationPlatform, "USD", revenue)
        {
            AdUnit = adUnitId,
            AdType = adType,
            Precision = precision,
            NetworkName = networkName,
            Placement = placement,
        });

    /// <summary>Sends "WATCH_n_ADS" to analytics and attribution when the lifetime count is a milestone.</summary>
    public static void ReportAdWatchMilestone(int count)
    {
        if (MilestoneEvent(count) is not { } name) return;
        AnalyticsEvents.DesignEvent(name);
        AnalyticsServices.Attribution(EngineContext.Current).TrackEvent(name);
    }

    public static string? MilestoneEvent(int count) => count switch
    {
        3 => "WATCH_3_ADS",
        5 => "WATCH_5_ADS",
        10 => "WATCH_10_ADS",
        20 => "WATCH_20_ADS",
        30 => "WATCH_30_ADS",
        50 => "WATCH_50_ADS",
        100 => "WATCH_100_ADS",
        _ => null,
    };
}
