/*
 * Holds text as a char array XORed with the masks of ObscuringKey and rebuilds the plain string on
 * demand. The constructor hides and Value reveals; equality, hashing, conversion to string and the
 * JSON converter go through Value rather than the array. The key is drawn once per process, so a
 * hidden array has meaning only within that run, and JSON carries the plain text instead.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>A text (or none) held disguised in memory; written to JSON as a plain string.</summary>
[JsonConverter(typeof(JsonForm))]
public readonly struct ObscuredString : IEquatable<ObscuredString>
{
    private readonly char[]? hidden;

    public ObscuredString(string? value)
    {
        if (value is null)
        {
            hidden = null;
            return;
        }
        hidden = new char[value.Length];
        // XOR with the same mask undoes itself: 'A' (0x0041) under a mask of 0x1234 is held as
        // 0x1275 and comes back as 0x0041. The mask depends on the position, so this loop and the
        // one in Value must count alike.
        for (var i = 0; i < value.Length; i++) hidden[i] = (char)(value[i] ^ ObscuringKey.CharMask(i));
    }

    public string? Value
    {
        get
        {
            // A default struct never ran the constructor and reads as null too, while an empty
            // text has an empty array and reads as "".
            if (hidden is null) return null;
            return string.Create(hidden.Length, hidden, static (span, source) =>
            {
                for (var i = 0; i < span.Length; i++) span[i] = (char)(source[i] ^ ObscuringKey.CharMask(i));
            });
        }
    }

    public static implicit operator ObscuredString(string? value) => new(value);
    public static implicit operator string?(ObscuredString value) => value.Value;

    public bool Equals(ObscuredString other) => string.Equals(Value, other.Value, StringComparison.Ordinal);
    public override bool Equals(object? obj) => obj is ObscuredString other && Equals(other);
    public override int GetHashCode() => Value?.GetHashCode(StringComparison.Ordinal) ?? 0;
    public override string ToString() => Value ?? "";

    public static bool operator ==(ObscuredString a, ObscuredString b) => a.Equals(b);
    public static bool operator !=(ObscuredString a, ObscuredString b) => !a.Equals(b);

    private sealed class JsonForm : JsonConverter<ObscuredString>
    {
        public override bool HandleNull => true;
        public override ObscuredString Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetString();

        public override void Write(Utf8JsonWriter writer, ObscuredString value, JsonSerializerOptions options)
        {
            if (value.Value is { } text) writer.WriteStringValue(text);
            else writer.WriteNullValue();
        }
    }
}
