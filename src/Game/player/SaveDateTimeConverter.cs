using System.Globalization;
using Newtonsoft.Json;

namespace TorvaneMine.Player;

/// <summary>
/// Date-times of the saved form: whole seconds in the sortable form, "Z" for UTC (local times are
/// written as their UTC instant), no suffix for a time of no kind such as one never set.
/// </summary>
internal sealed class SaveDateTimeConverter : JsonConverter<DateTime>
{
    public static readonly SaveDateTimeConverter Instance = new();

    public override void WriteJson(JsonWriter writer, DateTime value, JsonSerializer serializer)
    {
        var text = value.Kind switch
        {
            DateTimeKind.Utc => value.ToString("s", CultureInfo.InvariantCulture) + "Z",
            DateTimeKind.Local => value.ToUniversalTime().ToString("s", CultureInfo.InvariantCulture) + "Z",
            _ => value.ToString("s", CultureInfo.InvariantCulture),
        };
        writer.WriteValue(text);
    }

    public override DateTime ReadJson(JsonReader reader, Type objectType, DateTime existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // A null member reads like a missing one: the constructor's value stays.
        if (reader.TokenType == JsonToken.Null)
        {
            return existingValue;
        }
        if (reader.TokenType != JsonToken.String)
        {
            throw new JsonSerializationException($"Unexpected token {reader.TokenType} for a date-time");
        }
        return DateTime.Parse((string)reader.Value!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
    }
}
