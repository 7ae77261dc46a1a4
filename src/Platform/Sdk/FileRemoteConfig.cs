using System.Text.Json;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Desktop remote configuration: a fetch reads remote_config.json of the data folder (one object
/// of keys and values) on a worker thread. A missing or unreadable file is a failed fetch.
/// </summary>
public sealed class FileRemoteConfig(string dataFolder) : RemoteConfigValues
{
    public const string FileName = "remote_config.json";

    public override Task FetchAsync() => Task.Run(() =>
    {
        try
        {
            var values = Read(Path.Combine(dataFolder, FileName));
            EndFetch(values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            EndFetch(null);
            throw new InvalidOperationException($"The remote configuration could not be fetched: {e.Message}", e);
        }
    });

    private static Dictionary<string, string> Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{FileName} must hold one object of keys and values");
        }
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
        }
        return values;
    }
}
