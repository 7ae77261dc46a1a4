using System.Text;
using System.Text.Json;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Sdk;

/// <summary>An append-only log of one JSON object per line, each stamped with the UTC time.</summary>
internal sealed class JsonLinesFile(string path)
{
    private readonly object gate = new();
    private bool warned;

    public string Path { get; } = path;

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
        var line = Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                File.AppendAllText(Path, line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!warned)
                {
                    warned = true;
                    Log.Warning($"Cannot write {Path}: {e.Message}");
                }
            }
        }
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
