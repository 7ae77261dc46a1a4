using System.Text;
using System.Text.Json;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// An append-only log of one JSON object per line, each stamped with the UTC time; capped and
/// rotated like the game log, and given up with one warning when it cannot be written.
/// </summary>
internal sealed class JsonLinesFile(string path)
{
    public const long MaxBytes = 1024 * 1024;

    private readonly LogFile file = LogFile.OpenLater(path, Log.Warning, MaxBytes);

    public void Append(Action<Utf8JsonWriter> writeFields)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", Device.UtcClock.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            writeFields(writer);
            writer.WriteEndObject();
        }
        file.Append(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    public static void WriteValue(Utf8JsonWriter writer, string name, object value)
    {
        switch (value)
        {
            case bool b:
                writer.WriteBoolean(name, b);
                break;
            case int i:
                writer.WriteNumber(name, i);
                break;
            case long l:
                writer.WriteNumber(name, l);
                break;
            default:
                writer.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
