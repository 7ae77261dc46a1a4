using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TorvaneMine.Player;

/// <summary>
/// Date-times of the saved form: whole seconds in the sortable form, "Z" for UTC (local times are
/// written as their UTC instant), no suffix for a time of no kind such as one never set.
/// A null member reads like a missing one: <see cref="SaveJson"/> leaves the member's value.
/// </summary>
internal sealed class SaveDateTimeConverter : JsonConverter<DateTime>
{
    // Set when the last date read was null, for the member setter to keep the value it has.
    [ThreadStatic]
    private static bool readNull;

    public override bool HandleNull => true;

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        var text = value.Kind switch
        {
            DateTimeKind.Utc => value.ToString("s", CultureInfo.InvariantCulture) + "Z",
            DateTimeKind.Local => value.ToUniversalTime().ToString("s", CultureInfo.InvariantCulture) + "Z",
            _ => value.ToString("s", CultureInfo.InvariantCulture),
        };
        writer.WriteStringValue(text);
    }

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        readNull = reader.TokenType == JsonTokenType.Null;
        if (readNull)
        {
            return default;
        }
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"Unexpected token {reader.TokenType} for a date-time");
        }
        return DateTime.Parse(reader.GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
    }

    /// <summary>True once after a null was read; the setter then keeps the member's value.</summary>
    internal static bool TakeReadNull()
    {
        var was = readNull;
        readNull = false;
        return was;
    }
}
