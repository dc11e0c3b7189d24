/*
 * Holds a long in disguised form, using the long versions of Hide and Reveal, with conversions,
 * hashing, text and JSON going through the revealed Value and equality through the hidden field.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>A 64-bit integer held disguised in memory; converts to and from the plain value and is written to JSON as a plain number.</summary>
[JsonConverter(typeof(JsonForm))]
public readonly struct ObscuredLong : IEquatable<ObscuredLong>
{
    private readonly long hidden;

    public ObscuredLong(long value) => hidden = ObscuringKey.Hide(value);

    public long Value => ObscuringKey.Reveal(hidden);

    public static implicit operator ObscuredLong(long value) => new(value);
    public static implicit operator long(ObscuredLong value) => value.Value;

    /// <summary>
    /// Works on the hidden forms, so it holds only while Hide maps each value to one distinct
    /// result for as long as the values live.
    /// </summary>
    public bool Equals(ObscuredLong other) => hidden == other.hidden;
    public override bool Equals(object? obj) => obj is ObscuredLong other && Equals(other);
    /// <summary>
    /// Hashes the plain value, so equal instances share a hash, the same one the bare long gives.
    /// </summary>
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString();

    public static bool operator ==(ObscuredLong a, ObscuredLong b) => a.Equals(b);
    public static bool operator !=(ObscuredLong a, ObscuredLong b) => !a.Equals(b);

    private sealed class JsonForm : JsonConverter<ObscuredLong>
    {
        /// <summary>
        /// Reads the full 64-bit range, so 5000000000 is accepted here; a fraction or a larger
        /// number than a long holds throws.
        /// </summary>
        public override ObscuredLong Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetInt64();
        public override void Write(Utf8JsonWriter writer, ObscuredLong value, JsonSerializerOptions options) => writer.WriteNumberValue(value.Value);
    }
}
