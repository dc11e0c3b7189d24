/*
 * Holds an int in disguised form, hidden on construction and revealed through Value; the implicit
 * conversions let it stand in for an int, so arithmetic runs on the plain number and storing the
 * result hides it anew.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>A 32-bit integer held disguised in memory; converts to and from the plain value and is written to JSON as a plain number.</summary>
[JsonConverter(typeof(JsonForm))]
public readonly struct ObscuredInt : IEquatable<ObscuredInt>
{
    private readonly int hidden;

    public ObscuredInt(int value) => hidden = ObscuringKey.Hide(value);

    public int Value => ObscuringKey.Reveal(hidden);

    public static implicit operator ObscuredInt(int value) => new(value);
    public static implicit operator int(ObscuredInt value) => value.Value;

    /// <summary>
    /// Compares the hidden forms without revealing them, which relies on Hide giving equal results
    /// for equal values and different results for different ones.
    /// </summary>
    public bool Equals(ObscuredInt other) => hidden == other.hidden;
    public override bool Equals(object? obj) => obj is ObscuredInt other && Equals(other);
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString();

    public static bool operator ==(ObscuredInt a, ObscuredInt b) => a.Equals(b);
    public static bool operator !=(ObscuredInt a, ObscuredInt b) => !a.Equals(b);

    private sealed class JsonForm : JsonConverter<ObscuredInt>
    {
        /// <summary>
        /// GetInt32 throws on a fraction or a number outside the int range, such as 2147483648,
        /// instead of rounding or wrapping.
        /// </summary>
        public override ObscuredInt Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetInt32();
        public override void Write(Utf8JsonWriter writer, ObscuredInt value, JsonSerializerOptions options) => writer.WriteNumberValue(value.Value);
    }
}
