using System.Text.Json;

namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>
/// The desktop's analytics: events are kept in order in memory and appended to the events file;
/// remote values come from an optional local file of key to value, delivered as an update a frame
/// after start-up (an update with no values when there is no file). Tests push further updates with <see cref="DeliverRemoteValues"/>.
/// </summary>
public sealed class LocalAnalyticsSdk : IAnalyticsSdk
{
    public const string RemoteValuesFileName = "remote_values.json";

    private readonly EngineContext context;
    private readonly EventLogFile file;
    private readonly string? remoteValuesPath;
    private Dictionary<string, string> remote = new(StringComparer.Ordinal);

    public LocalAnalyticsSdk(EngineContext context, EventLogFile? file = null, string? remoteValuesPath = null)
    {
        this.context = context ?? throw new ArgumentNullException(nameof(context));
        this.file = file ?? new EventLogFile(null, context.Log);
        this.remoteValuesPath = remoteValuesPath;
    }

    /// <summary>The desktop default: events in the data folder's file, remote values from its optional file.</summary>
    public static LocalAnalyticsSdk ForDesktop(EngineContext context)
    {
        var folder = context.Platform?.DataFolder;
        return new LocalAnalyticsSdk(context, EventLogFile.InDataFolder(context),
            string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, RemoteValuesFileName));
    }

    public event Action? RemoteConfigsUpdated;

    public List<AnalyticsRecord> Events { get; } = new();
    public bool IsInitialized { get; private set; }
    public bool ManualSessionHandling { get; private set; } = true;
    public bool TakesMediationRevenue { get; private set; }
    public int UpdatesDelivered { get; private set; }

    public void SetEnabledManualSessionHandling(bool enabled) => ManualSessionHandling = enabled;

    public void SubscribeToMediationImpressionRevenue() => TakesMediationRevenue = true;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        // As the service does, start-up brings one update with the values there are: those of the
        // file, or none, so the game takes each value's default then, not its value before any update.
        var values = remoteValuesPath is not null && File.Exists(remoteValuesPath) ? ReadRemoteFile(remoteValuesPath) : null;
        DeliverRemoteValues(values ?? new Dictionary<string, string>());
    }

    /// <summary>Makes these the remote values and notifies on a later frame, as the service would.</summary>
    public void DeliverRemoteValues(IReadOnlyDictionary<string, string> values)
    {
        var copy = new Dictionary<string, string>(values, StringComparer.Ordinal);
        context.Scheduler.AddDelayed(() =>
        {
            remote = copy;
            UpdatesDelivered++;
            RemoteConfigsUpdated?.Invoke();
        }, 0f, realtime: true);
    }

    public string GetRemoteConfigValueAsString(string key, string defaultValue) =>
        remote.TryGetValue(key, out var value) ? value : defaultValue;

    public void DesignEvent(string eventName) => Keep(new AnalyticsRecord("design", eventName));

    public void DesignEvent(string eventName, float value) => Keep(new AnalyticsRecord("design", eventName, value));

    public void DesignEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> fields, bool mergeFields) =>
        Keep(new AnalyticsRecord("design", eventName, Fields: fields.ToArray()));

    public void ProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null)
    {
        var name = string.Join(":", new[] { progression01, progression02, progression03 }.Where(part => part is not null));
        Keep(new AnalyticsRecord("progression", name, Fields: new[] { new KeyValuePair<string, object>("status", status.ToString()) }));
    }

    public void ResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId) =>
        Keep(new AnalyticsRecord("resource", currency, amount, new[]
        {
            new KeyValuePair<string, object>("flow", flow.ToString()),
            new KeyValuePair<string, object>("itemType", itemType),
            new KeyValuePair<string, object>("itemId", itemId),
        }));

    private void Keep(AnalyticsRecord record)
    {
        EventLogFile.KeepRecent(Events, record);
        file.Append("analytics", record);
    }

    /// <summary>A JSON object of key to value; strings as they stand, other values as their JSON text.</summary>
    private Dictionary<string, string>? ReadRemoteFile(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            context.Log.Warning($"The local remote values in {RemoteValuesFileName} are not used: {e.Message}");
            return null;
        }
    }
}
