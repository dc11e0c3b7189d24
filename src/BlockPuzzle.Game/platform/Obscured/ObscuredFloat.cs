/*
 * Holds a float by disguising its 32 bits as an integer, so hiding and revealing involve no
 * rounding; conversions, comparison, text and JSON work on the revealed Value.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>A 32-bit float held disguised in memory (its bit pattern is disguised); written to JSON as a plain number.</summary>
[JsonConverter(typeof(JsonForm))]
public readonly struct ObscuredFloat : IEquatable<ObscuredFloat>
{
    private readonly int hidden;

    /// <summary>
    /// The bits are reinterpreted, not converted: 1f becomes 1065353216 before it is hidden, and
    /// Value reverses both steps in the opposite order.
    /// </summary>
    public ObscuredFloat(float value) => hidden = ObscuringKey.Hide(BitConverter.SingleToInt32Bits(value));

    public float Value => BitConverter.Int32BitsToSingle(ObscuringKey.Reveal(hidden));

    public static implicit operator ObscuredFloat(float value) => new(value);
    public static implicit operator float(ObscuredFloat value) => value.Value;

    /// <summary>
    /// Uses float.Equals on the plain values, so NaN equals NaN, and 0f equals -0f although their
    /// bits differ; the == below follows this too, unlike == on plain floats.
    /// </summary>
    public bool Equals(ObscuredFloat other) => Value.Equals(other.Value);
    public override bool Equals(object? obj) => obj is ObscuredFloat other && Equals(other);
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    public static bool operator ==(ObscuredFloat a, ObscuredFloat b) => a.Equals(b);
    public static bool operator !=(ObscuredFloat a, ObscuredFloat b) => !a.Equals(b);

    private sealed class JsonForm : JsonConverter<ObscuredFloat>
    {
        public override ObscuredFloat Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();
        /// <summary>
        /// JSON has no NaN or infinity, so WriteNumberValue throws on them.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, ObscuredFloat value, JsonSerializerOptions options) => writer.WriteNumberValue(value.Value);
    }
}
