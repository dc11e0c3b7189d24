/*
 * Records attribution events and ad revenue locally: both public methods end in Keep, which puts
 * the record in Events and appends it to the log file, while a revenue report is also held whole
 * in Revenue.
 */
namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>The desktop's attribution: events and revenue reports kept in memory and in the events file.</summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    private readonly EventLogFile file;

    public LocalAttributionSdk(EventLogFile file) => this.file = file;

    public List<AnalyticsRecord> Events { get; } = new();
    public List<AdRevenueRecord> Revenue { get; } = new();

    public void TrackEvent(string eventName) => Keep(new AnalyticsRecord("attribution", eventName));

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        // One report lands in two lists: the full record here, and below a flattened "ad_revenue"
        // event with its amount cast to float and a missing type, unit or network turned into
        // empty text.
        EventLogFile.KeepRecent(Revenue, record);
        Keep(new AnalyticsRecord("ad_revenue", record.AdType ?? "", (float)record.Revenue, new[]
        {
            new KeyValuePair<string, object>("source", record.Source),
            new KeyValuePair<string, object>("currency", record.Currency),
            new KeyValuePair<string, object>("adUnit", record.AdUnit ?? ""),
            new KeyValuePair<string, object>("network", record.NetworkName ?? ""),
        }));
    }

    private void Keep(AnalyticsRecord record)
    {
        EventLogFile.KeepRecent(Events, record);
        file.Append("attribution", record);
    }
}
