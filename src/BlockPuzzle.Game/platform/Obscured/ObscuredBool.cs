/*
 * Holds a bool as a disguised 0 or 1, hidden by the constructor and revealed again on each read of
 * Value, through which the conversions, comparison, hashing, text and JSON all pass.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>A truth value held disguised in memory; written to JSON as true or false.</summary>
[JsonConverter(typeof(JsonForm))]
public readonly struct ObscuredBool : IEquatable<ObscuredBool>
{
    private readonly int hidden;

    public ObscuredBool(bool value) => hidden = ObscuringKey.Hide(value ? 1 : 0);

    /// <summary>
    /// Any revealed number other than 0 reads as true.
    /// </summary>
    public bool Value => ObscuringKey.Reveal(hidden) != 0;

    public static implicit operator ObscuredBool(bool value) => new(value);
    public static implicit operator bool(ObscuredBool value) => value.Value;

    /// <summary>
    /// Compares the revealed truth values, not the hidden numbers, which keeps it in step with the
    /// hash, also taken from Value.
    /// </summary>
    public bool Equals(ObscuredBool other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is ObscuredBool other && Equals(other);
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString();

    public static bool operator ==(ObscuredBool a, ObscuredBool b) => a.Equals(b);
    public static bool operator !=(ObscuredBool a, ObscuredBool b) => !a.Equals(b);

    private sealed class JsonForm : JsonConverter<ObscuredBool>
    {
        /// <summary>
        /// GetBoolean throws on a token other than true or false; the implicit conversion then
        /// hides the result.
        /// </summary>
        public override ObscuredBool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetBoolean();
        public override void Write(Utf8JsonWriter writer, ObscuredBool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value.Value);
    }
}
