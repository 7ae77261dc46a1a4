using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorel.Foundation;

/// <summary>
/// A JSON object of plain values (text, numbers, booleans, null) kept as a dictionary, read and
/// written in the form the stored settings always had: text escaped only where JSON needs it,
/// whole numbers as 64-bit integers (larger ones as big integers), fractions as doubles with a
/// decimal point. A nested object or array reads as a <see cref="JsonElement"/>.
/// </summary>
public static class UntypedJson
{
    private static readonly JsonWriterOptions writerOptions = new() { Encoder = StoredTextEncoder.Instance };

    /// <exception cref="JsonException">The text is not JSON, or not an object.</exception>
    public static Dictionary<string, object?> ReadObject(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"Expected an object, found {document.RootElement.ValueKind}.");
        }
        var result = new Dictionary<string, object?>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            result[member.Name] = Value(member.Value);
        }
        return result;
    }

    /// <exception cref="NotSupportedException">A value is of a kind the stored form does not hold.</exception>
    public static string WriteObject(IReadOnlyDictionary<string, object?> values)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in values)
            {
                writer.WritePropertyName(name);
                WriteValue(writer, value);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static object? Value(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number => Number(element),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Null => null,
            _ => element.Clone(),
        };

    private static object Number(JsonElement element)
    {
        if (element.TryGetInt64(out var whole))
        {
            return whole;
        }
        var raw = element.GetRawText();
        return raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0
            ? BigInteger.Parse(raw, CultureInfo.InvariantCulture)
            : element.GetDouble();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or long or short or sbyte or byte or ushort or uint:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong large:
                writer.WriteNumberValue(large);
                break;
            case BigInteger big:
                writer.WriteRawValue(big.ToString(CultureInfo.InvariantCulture));
                break;
            case double number when double.IsFinite(number):
                writer.WriteRawValue(WithPoint(number.ToString("R", CultureInfo.InvariantCulture)));
                break;
            case float number when float.IsFinite(number):
                writer.WriteRawValue(WithPoint(number.ToString("R", CultureInfo.InvariantCulture)));
                break;
            case JsonElement element:
                element.WriteTo(writer);
                break;
            default:
                throw new NotSupportedException($"A stored value cannot be the {value.GetType().Name} {value}.");
        }
    }

    // A whole double keeps a decimal point so it reads back as a fraction.
    private static string WithPoint(string text) => text.AsSpan().IndexOfAny('.', 'e', 'E') < 0 ? text + ".0" : text;

    /// <summary>
    /// Escapes what JSON requires and the line separators, as the stored text always was: the quote
    /// and backslash, control characters (the short forms where JSON has them, else \u and four
    /// lower-case hex digits), U+0085, U+2028 and U+2029. Everything else is written as itself.
    /// </summary>
    internal sealed class StoredTextEncoder : JavaScriptEncoder
    {
        public static readonly StoredTextEncoder Instance = new();

        public override int MaxOutputCharactersPerInputCharacter => 6;

        public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
        {
            for (var i = 0; i < textLength; i++)
            {
                if (NeedsEscape(text[i]))
                {
                    return i;
                }
            }
            return -1;
        }

        public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
        {
            var escaped = unicodeScalar switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\b' => "\\b",
                '\t' => "\\t",
                '\n' => "\\n",
                '\f' => "\\f",
                '\r' => "\\r",
                _ when WillEncode(unicodeScalar) => "\\u" + unicodeScalar.ToString("x4", CultureInfo.InvariantCulture),
                _ => char.ConvertFromUtf32(unicodeScalar),
            };
            if (escaped.Length > bufferLength)
            {
                numberOfCharactersWritten = 0;
                return false;
            }
            escaped.AsSpan().CopyTo(new Span<char>(buffer, bufferLength));
            numberOfCharactersWritten = escaped.Length;
            return true;
        }

        public override bool WillEncode(int unicodeScalar) => unicodeScalar < 0x10000 && NeedsEscape((char)unicodeScalar);

        private static bool NeedsEscape(char c) => c < ' ' || c is '"' or '\\' or '\u0085' or '\u2028' or '\u2029';
    }
}
