/*
 * Turns a store's ordered table into the bytes of a JSON file and back, keeping no state between
 * calls. Write names each kind through KindName and emits its value through WriteValue. Read
 * parses the whole text first, then hands each member to TryReadEntry, which accepts it only when
 * the named kind and the JSON value agree. A broken document yields null and a reason, while a
 * broken entry costs only its own key. The writing and reading sides must change together, or
 * saved entries are dropped on the next read.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace BlockPuzzle.Engine.Storage;

/// <summary>
/// The text of a stored-settings file: one JSON object whose members, in the order the keys were
/// first set, are <c>"key": {"kind": "int", "value": 5}</c>.
/// </summary>
internal static class StoreFileFormat
{
    private const string KindMember = "kind";
    private const string ValueMember = "value";

    /// <summary>
    /// Allowing the full Unicode range keeps accented and non-Latin letters readable in the file;
    /// quotes, backslashes and control characters are still escaped.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    // Deep enough that a hand-edited value nested too far costs only its own entry.
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 64 };

    public static byte[] Write(OrderedDictionary<string, StoredValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>(256 + values.Count * 48);
        // The writer holds output back until it is flushed, so it must be disposed before
        // WrittenSpan is read, or the end of the text could be missing.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                writer.WriteString(KindMember, KindName(value.Kind));
                writer.WritePropertyName(ValueMember);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// The values of a file, or null with a reason when the file as a whole is unreadable.
    /// Entries that are unreadable on their own are left out and named in <paramref name="dropped"/>.
    /// </summary>
    public static List<KeyValuePair<string, StoredValue>>? Read(ReadOnlyMemory<byte> bytes, List<string> dropped, out string? failure)
    {
        // An editor may have added a byte-order mark; the JSON reader does not accept one.
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        try
        {
            using var document = JsonDocument.Parse(bytes, ReaderOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                failure = $"expected an object of keys, found {document.RootElement.ValueKind}";
                return null;
            }

            // A list keeps the file's order and also repeated names: if a key occurs twice, both
            // pairs are returned, and KeyValueStoreBase.Load would let the later one win.
            var values = new List<KeyValuePair<string, StoredValue>>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (TryReadEntry(entry.Value, out var value)) values.Add(new(entry.Name, value));
                else dropped.Add(entry.Name);
            }
            failure = null;
            return values;
        }
        catch (JsonException e)
        {
            failure = $"not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})";
            return null;
        }
    }

    private static bool TryReadEntry(JsonElement entry, out StoredValue value)
    {
        value = default;
        // The object test must come first, because TryGetProperty throws on other kinds of
        // element. Members besides these two are ignored.
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(KindMember, out var kind) || kind.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty(ValueMember, out var stored))
            return false;

        // A failed guard ends in default, so an "int" of 3000000000 or 1.5 is refused rather than
        // cut to fit. The number tests precede the TryGet calls, which throw on other kinds of
        // element.
        switch (kind.GetString())
        {
            case "int" when stored.ValueKind == JsonValueKind.Number && stored.TryGetInt32(out var whole):
                value = StoredValue.OfInt(whole);
                return true;
            case "long" when stored.ValueKind == JsonValueKind.Number && stored.TryGetInt64(out var longWhole):
                value = StoredValue.OfLong(longWhole);
                return true;
            case "bool" when stored.ValueKind is JsonValueKind.True or JsonValueKind.False:
                value = StoredValue.OfBool(stored.GetBoolean());
                return true;
            // GetString gives null for a JSON null, so a stored null text comes back as a String
            // value, not as a dropped key.
            case "string" when stored.ValueKind is JsonValueKind.String or JsonValueKind.Null:
                value = StoredValue.OfString(stored.GetString());
                return true;
            case "float" when TryReadFloat(stored, out var real):
                value = StoredValue.OfFloat(real);
                return true;
            default:
                return false;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, in StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredValueKind.Int:
            case StoredValueKind.Long:
                writer.WriteNumberValue(value.Whole);
                break;
            case StoredValueKind.Bool:
                writer.WriteBooleanValue(value.Whole != 0);
                break;
            case StoredValueKind.String when value.Text is null:
                writer.WriteNullValue();
                break;
            case StoredValueKind.String:
                writer.WriteStringValue(value.Text);
                break;
            case StoredValueKind.Float when float.IsFinite(value.Real):
                writer.WriteNumberValue(value.Real);
                break;
            case StoredValueKind.Float:
                // JSON numbers have no NaN or infinity; they are kept as their invariant names.
                writer.WriteStringValue(value.Real.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    private static bool TryReadFloat(JsonElement stored, out float real)
    {
        real = 0f;
        // Only the three names that WriteValue produces are accepted as text; a quoted "1.5" is
        // refused.
        return stored.ValueKind switch
        {
            JsonValueKind.Number => stored.TryGetSingle(out real),
            JsonValueKind.String => stored.GetString() is "NaN" or "Infinity" or "-Infinity"
                && float.TryParse(stored.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out real),
            _ => false,
        };
    }

    /// <summary>
    /// Write calls this before WriteValue, so a kind unknown here throws before a property is left
    /// without a value. A new kind needs a case here, in WriteValue and in TryReadEntry.
    /// </summary>
    private static string KindName(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Int => "int",
        StoredValueKind.Bool => "bool",
        StoredValueKind.String => "string",
        StoredValueKind.Float => "float",
        StoredValueKind.Long => "long",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
