namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Desktop attribution: once started, each event becomes one line of logs/attribution.jsonl.
/// The developer key is kept only to tell whether one was given; it is never written.
/// </summary>
public sealed class JsonLinesAttribution(string dataFolder) : IAttributionSdk
{
    private readonly JsonLinesFile file = new(Path.Combine(dataFolder, "logs", "attribution.jsonl"));
    private volatile bool started;

    public string AppId { get; private set; } = "";

    public string ConversionDataReceiver { get; private set; } = "";

    public bool HasDeveloperKey { get; private set; }

    public void SetDeveloperKey(string developerKey) => HasDeveloperKey = !string.IsNullOrEmpty(developerKey);

    public void SetAppId(string appId) => AppId = appId;

    public void Start(string developerKey) => started = true;

    public void SetConversionDataReceiver(string objectName) => ConversionDataReceiver = objectName;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (!started)
        {
            return;
        }
        file.Append(writer =>
        {
            writer.WriteString("event", name);
            writer.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
        });
    }
}
