using System.Collections.Concurrent;
using System.ComponentModel;
using System.Globalization;
using Newtonsoft.Json;

namespace Vorel.Foundation;

/// <summary>
/// Hands every type whose registered converter derives from <see cref="TypeConverterBase{T}"/>
/// to that converter, so such values are written as JSON strings. Newtonsoft would otherwise
/// write a big integer as a bare number.
/// </summary>
public sealed class TypeConverterJsonConverter : JsonConverter
{
    private static readonly ConcurrentDictionary<Type, TypeConverter?> cache = new();

    public static readonly TypeConverterJsonConverter Instance = new();

    /// <summary>Forgets which converters were found, for after a new registration.</summary>
    public static void ClearCache() => cache.Clear();

    public override bool CanConvert(Type objectType) => Find(objectType) != null;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        var converter = Find(value.GetType()) ?? throw new JsonSerializationException($"No text converter for {value.GetType()}");
        writer.WriteValue((string?)converter.ConvertTo(null, CultureInfo.InvariantCulture, value, typeof(string)));
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var target = Nullable.GetUnderlyingType(objectType) ?? objectType;
        if (reader.TokenType == JsonToken.Null)
        {
            return target.IsValueType && target == objectType ? Activator.CreateInstance(target) : null;
        }
        var converter = Find(target) ?? throw new JsonSerializationException($"No text converter for {target}");
        var text = reader.TokenType switch
        {
            JsonToken.String => (string)reader.Value!,
            JsonToken.Integer or JsonToken.Float or JsonToken.Boolean =>
                Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? "",
            _ => throw new JsonSerializationException($"Unexpected token {reader.TokenType} for {target}"),
        };
        return converter.ConvertFrom(null, CultureInfo.InvariantCulture, text);
    }

    private static TypeConverter? Find(Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        return cache.GetOrAdd(target, static t =>
        {
            var converter = TypeDescriptor.GetConverter(t);
            return IsConverterBase(converter.GetType()) ? converter : null;
        });
    }

    private static bool IsConverterBase(Type? type)
    {
        for (; type != null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(TypeConverterBase<>))
            {
                return true;
            }
        }
        return false;
    }
}
