using System.Globalization;
using System.Text;
using System.Text.Json;
using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>
/// Appends the kept events to a JSON-lines file in the data folder, one object a line, each with
/// the UTC time it was raised, so a play session can be read back in order. The file is plain
/// UTF-8 without a byte-order mark, so every line is JSON to any reader. Nothing leaves the machine. The file is kept under
/// <see cref="MaxBytes"/>: when a line would take it past, it becomes "analytics.previous.jsonl"
/// (replacing the one before) and a new file starts, so the two never hold much more than twice that.
/// </summary>
public sealed class EventLogFile
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.previous.jsonl";
    public const long MaxBytes = 1024 * 1024;

    /// <summary>How many events the in-memory lists of the local services keep: the most recent.</summary>
    public const int MaxKeptEvents = 2000;

    private readonly string? path;
    private readonly EngineLog log;
    private readonly long maxBytes;
    private readonly IClock clock;
    private bool failed;
    private long size = -1;

    public EventLogFile(string? path, EngineLog log, long maxBytes = MaxBytes, IClock? clock = null)
    {
        this.path = path;
        this.log = log;
        this.maxBytes = maxBytes;
        this.clock = clock ?? new SystemClock();
    }

    public string? Path => path;

    /// <summary>The data folder's events file; none when the game has no data folder.</summary>
    public static EventLogFile InDataFolder(EngineContext context) =>
        new(string.IsNullOrEmpty(context.Platform?.DataFolder) ? null : System.IO.Path.Combine(context.Platform!.DataFolder, FileName), context.Log, clock: context.Clock);

    public void Append(string service, AnalyticsRecord record)
    {
        if (path is null || failed) return;
        try
        {
            var line = Encoding.UTF8.GetBytes(Line(service, record, clock.UtcNow) + "\n");
            if (size < 0) size = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (size > 0 && size + line.Length > maxBytes)
            {
                File.Move(path, System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path)!, PreviousFileName), overwrite: true);
                size = 0;
            }
            using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) stream.Write(line);
            size += line.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once: a full disk must not fill the log as well.
            failed = true;
            log.Warning($"Analytics events are no longer written to {FileName}: {e.Message}");
        }
    }

    /// <summary>Adds an event to an in-memory list, letting the oldest go once it holds <see cref="MaxKeptEvents"/>.</summary>
    public static void KeepRecent<T>(List<T> events, T item)
    {
        // A quarter at a time, so a long run does not shift the whole list for every event.
        if (events.Count >= MaxKeptEvents) events.RemoveRange(0, MaxKeptEvents / 4);
        events.Add(item);
    }

    /// <summary>One line of the file; with a time, it leads as "time" in ISO 8601 UTC.</summary>
    public static string Line(string service, AnalyticsRecord record, DateTime? raisedUtc = null)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            if (raisedUtc is { } time)
                writer.WriteString("time", DateTime.SpecifyKind(time, DateTimeKind.Utc).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            writer.WriteString("service", service);
            writer.WriteString("kind", record.Kind);
            writer.WriteString("name", record.Name);
            if (record.Value is { } value) WriteField(writer, "value", value);
            if (record.Fields is { } fields)
            {
                writer.WriteStartObject("fields");
                foreach (var (key, field) in fields) WriteField(writer, key, field);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteField(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNull(key); break;
            case int i: writer.WriteNumber(key, i); break;
            case long l: writer.WriteNumber(key, l); break;
            // JSON has no NaN or infinity: such a value is written as its text rather than stopping the game.
            case float f when !float.IsFinite(f): writer.WriteString(key, f.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            case double d when !double.IsFinite(d): writer.WriteString(key, d.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            case float f: writer.WriteNumber(key, f); break;
            case double d: writer.WriteNumber(key, d); break;
            case bool b: writer.WriteBoolean(key, b); break;
            default: writer.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
