using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json;

namespace BlockPuzzle.Engine.Json;

/// <summary>
/// Writes and reads plain records as JSON text. A record's public fields (and settable
/// properties) become members named exactly as declared, base-class members first, then in
/// declaration order; enums are written as numbers, truth values as true/false, nested records
/// as objects, lists and arrays as arrays. Reading matches names exactly, ignores members the
/// record does not declare and leaves undeclared ones at the record's own defaults.
/// </summary>
public static class Json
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

    /// <summary>
    /// Builds ahead the description of a record type that reading and writing it needs (by
    /// reflection, tens of milliseconds for the first records of a run); safe on any thread, so a
    /// program can have it done while it waits for something else.
    /// </summary>
    public static void Prepare(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        try { Compact.GetTypeInfo(type); }
        // A type that cannot be written as JSON says so when it is read or written, not here.
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException) { }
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

    private static readonly JsonDocumentOptions StrictDocument = new() { MaxDepth = 64 };

    /// <summary>
    /// Overwrites the members of <paramref name="target"/> that <paramref name="json"/> names and
    /// leaves the others as they are; a nested record named by the text is overwritten the same
    /// way, in place. Null, empty or white-space text changes nothing.
    /// </summary>
    /// <exception cref="JsonFormatException">The text is not a JSON object valid for the target's type; members before the fault may already be overwritten.</exception>
    internal static void FromJsonOverwrite(string? json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(json)) return;
        using var document = Parse(json, target.GetType());
        Overwrite(document.RootElement, target, "$");
    }

    /// <summary>
    /// Reads a JSON object into a tree that keeps its members in the order of the text, for files
    /// read key by key; null for null, empty or white-space text.
    /// </summary>
    /// <exception cref="JsonFormatException">The text is not JSON, or its top level is not an object.</exception>
    internal static JsonObject? ParseObject(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(json, documentOptions: StrictDocument);
        }
        catch (JsonException e)
        {
            throw JsonFormatException.ForRead(typeof(JsonObject), e);
        }
        return node as JsonObject ?? throw JsonFormatException.NotAnObject(typeof(JsonObject), "$", node?.GetValueKind() ?? JsonValueKind.Null);
    }

    private static JsonDocument Parse(string json, Type type)
    {
        try
        {
            return JsonDocument.Parse(json, StrictDocument);
        }
        catch (JsonException e)
        {
            throw JsonFormatException.ForRead(type, e);
        }
    }

    private static void Overwrite(JsonElement source, object target, string path)
    {
        var type = target.GetType();
        if (source.ValueKind != JsonValueKind.Object) throw JsonFormatException.NotAnObject(type, path, source.ValueKind);

        foreach (var member in Compact.GetTypeInfo(type).Properties)
        {
            if (member.Set is null || !source.TryGetProperty(member.Name, out var value)) continue;
            var memberPath = path + "." + member.Name;
            var current = member.Get?.Invoke(target);
            if (value.ValueKind == JsonValueKind.Object && IsRecordInstance(current))
                Overwrite(value, current!, memberPath);
            else
                member.Set(target, ReadMember(value, member.PropertyType, type, memberPath));
        }
    }

    // Structs are copied on read, so only a record held by reference can be overwritten in place.
    private static bool IsRecordInstance(object? value) =>
        value is not null && !value.GetType().IsValueType && Compact.GetTypeInfo(value.GetType()).Kind == JsonTypeInfoKind.Object;

    private static object? ReadMember(JsonElement value, Type memberType, Type ownerType, string path)
    {
        try
        {
            return value.Deserialize(memberType, Compact);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw JsonFormatException.ForMember(ownerType, path, e);
        }
    }
}
