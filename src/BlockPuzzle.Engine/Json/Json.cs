using System.Text.Json;

namespace BlockPuzzle.Engine.Json;

/// <summary>
/// Writes and reads plain records as JSON text. A record's public fields (and settable
/// properties) become members named exactly as declared, base-class members first, then in
/// declaration order; enums are written as numbers, truth values as true/false, nested records
/// as objects, lists and arrays as arrays. Reading matches names exactly, ignores members the
/// record does not declare and leaves undeclared ones at the record's own defaults.
/// </summary>
public static partial class Json
{
    private static readonly JsonSerializerOptions Compact = JsonRecordContract.CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Indented = JsonRecordContract.CreateOptions(indented: true);

    /// <summary>
    /// The JSON text of <paramref name="value"/>; the empty text for null, so that it reads back
    /// as no object.
    /// </summary>
    /// <exception cref="JsonFormatException">The value cannot be written as JSON (a reference cycle, an unsupported member type).</exception>
    public static string ToJson(object? value, bool pretty = false)
    {
        if (value is null) return "";
        try
        {
            return JsonSerializer.Serialize(value, value.GetType(), pretty ? Indented : Compact);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw JsonFormatException.ForWrite(value.GetType(), e);
        }
    }

    /// <summary>
    /// A new <typeparamref name="T"/> filled from <paramref name="json"/>; the default of
    /// <typeparamref name="T"/> (null for records) when the text is null, empty or white space.
    /// </summary>
    /// <exception cref="JsonFormatException">The text is not valid JSON for <typeparamref name="T"/>.</exception>
    public static T? FromJson<T>(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return default;
        try
        {
            return JsonSerializer.Deserialize<T>(json, Compact);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw JsonFormatException.ForRead(typeof(T), e);
        }
    }

    /// <summary>The non-generic form of <see cref="FromJson{T}(string?)"/>.</summary>
    /// <exception cref="JsonFormatException">The text is not valid JSON for <paramref name="type"/>.</exception>
    public static object? FromJson(string? json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            return JsonSerializer.Deserialize(json, type, Compact);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw JsonFormatException.ForRead(type, e);
        }
    }
}
