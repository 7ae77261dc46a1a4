using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorel.Foundation;

/// <summary>
/// Writes a value as the JSON string its text converter makes, so a big integer is a string of
/// digits rather than a bare number. Reads a string, a bare number or a boolean back through the
/// same converter, and null as the type's default.
/// </summary>
public class TypeConverterJsonConverter<T>(TypeConverterBase<T> converter) : JsonConverter<T>
{
    public override bool HandleNull => true;

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStringValue(converter.DoConvertTo(value));
    }

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.Null => null,
            JsonTokenType.String => reader.GetString()!,
            JsonTokenType.Number => NumberText(ref reader),
            JsonTokenType.True => bool.TrueString,
            JsonTokenType.False => bool.FalseString,
            _ => throw new JsonException($"Unexpected token {reader.TokenType} for {typeof(T)}"),
        };
        return text == null ? default : converter.DoConvertFrom(text);
    }

    // A whole number keeps its digits however long; a fraction or exponent reads as the double it is.
    private static string NumberText(ref Utf8JsonReader reader)
    {
        var raw = System.Text.Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);
        return raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0
            ? raw
            : reader.GetDouble().ToString(CultureInfo.InvariantCulture);
    }
}
