using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>
/// A whole number (32- or 64-bit) held disguised in memory; converts to and from the plain value
/// and is written to JSON as a plain number.
/// </summary>
[JsonConverter(typeof(ObscuredIntegerJsonForm))]
public readonly struct ObscuredInteger<T> : IEquatable<ObscuredInteger<T>> where T : struct, IBinaryInteger<T>
{
    private readonly T hidden;

    public ObscuredInteger(T value) => hidden = ObscuringKey.Hide(value);

    public T Value => ObscuringKey.Reveal(hidden);

    public static implicit operator ObscuredInteger<T>(T value) => new(value);
    public static implicit operator T(ObscuredInteger<T> value) => value.Value;

    public bool Equals(ObscuredInteger<T> other) => hidden == other.hidden;
    public override bool Equals(object? obj) => obj is ObscuredInteger<T> other && Equals(other);
    public override int GetHashCode() => Value.GetHashCode();
    public override string ToString() => Value.ToString(null, CultureInfo.InvariantCulture);

    public static bool operator ==(ObscuredInteger<T> a, ObscuredInteger<T> b) => a.Equals(b);
    public static bool operator !=(ObscuredInteger<T> a, ObscuredInteger<T> b) => !a.Equals(b);
}

/// <summary>Writes an obscured number as the plain number, read and written as the number type itself is.</summary>
internal sealed class ObscuredIntegerJsonForm : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(ObscuredInteger<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Form<>).MakeGenericType(typeToConvert.GetGenericArguments()[0]))!;

    private sealed class Form<T> : JsonConverter<ObscuredInteger<T>> where T : struct, IBinaryInteger<T>
    {
        public override ObscuredInteger<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<T>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, ObscuredInteger<T> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.Value, options);
    }
}
