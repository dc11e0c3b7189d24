using System.Text;
using System.Text.Json;

namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>
/// Appends the kept events to a JSON-lines file in the data folder, one object a line, so a played
/// round can be read back in order. Nothing leaves the machine.
/// </summary>
public sealed class EventLogFile
{
    public const string FileName = "analytics.jsonl";

    private readonly string? path;
    private readonly EngineLog log;
    private bool failed;

    public EventLogFile(string? path, EngineLog log)
    {
        this.path = path;
        this.log = log;
    }

    public string? Path => path;

    /// <summary>The data folder's events file; none when the game has no data folder.</summary>
    public static EventLogFile InDataFolder(EngineContext context) =>
        new(string.IsNullOrEmpty(context.Platform?.DataFolder) ? null : System.IO.Path.Combine(context.Platform!.DataFolder, FileName), context.Log);

    public void Append(string service, AnalyticsRecord record)
    {
        if (path is null || failed) return;
        try
        {
            File.AppendAllText(path, Line(service, record) + "\n", Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once: a full disk must not fill the log as well.
            failed = true;
            log.Warning($"Analytics events are no longer written to {FileName}: {e.Message}");
        }
    }

    public static string Line(string service, AnalyticsRecord record)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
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
