using System.Text.Json;

namespace BlockPuzzle.Engine.Json;

/// <summary>
/// A text that is not valid JSON for the type asked for, or a value that cannot be written as
/// JSON. The message says which type, where in the text and what was wrong.
/// </summary>
public sealed class JsonFormatException : Exception
{
    /// <summary>A JSON text that does not read as the record asked for, and why.</summary>
    public JsonFormatException(string message, Exception? innerException = null) : base(message, innerException) { }

    private JsonFormatException(string message, string? path, long? lineNumber, long? bytePosition, Exception innerException)
        : base(message, innerException)
    {
        Path = path;
        LineNumber = lineNumber;
        BytePositionInLine = bytePosition;
    }

    /// <summary>Where in the document the fault is, as "$.member[index]", when known.</summary>
    internal string? Path { get; }

    /// <summary>The line of the fault, counted from 1, when known.</summary>
    internal long? LineNumber { get; }

    /// <summary>The byte within that line, counted from 1, when known.</summary>
    internal long? BytePositionInLine { get; }

    internal static JsonFormatException ForRead(Type type, Exception e)
    {
        var json = e as JsonException;
        long? line = json?.LineNumber + 1;
        long? position = json?.BytePositionInLine + 1;
        var where = line is null ? "" : $" at line {line}, byte {position}";
        var path = json?.Path is null ? "" : $" (path {json.Path})";
        return new JsonFormatException($"Invalid JSON for {type.Name}{where}{path}: {Reason(e)}", json?.Path, line, position, e);
    }

    internal static JsonFormatException ForMember(Type type, string path, Exception e) =>
        new($"Invalid JSON for {type.Name} at {path}: {Reason(e)}", path, null, null, e);

    internal static JsonFormatException ForWrite(Type type, Exception e) =>
        new($"Cannot write {type.Name} as JSON: {Reason(e)}", e);

    internal static JsonFormatException NotAnObject(Type type, string path, JsonValueKind found) =>
        new($"Invalid JSON for {type.Name} at {path}: expected an object, found {found}.");

    // The serializer appends its own zero-based position; ours is given once, counted from 1.
    private static string Reason(Exception e)
    {
        var message = e.Message;
        var cut = e is JsonException ? message.IndexOf(" Path: ", StringComparison.Ordinal) : -1;
        if (cut < 0) cut = e is JsonException ? message.IndexOf(" LineNumber: ", StringComparison.Ordinal) : -1;
        return cut < 0 ? message : message[..cut];
    }
}
