/*
 * Records setup calls as text in Calls, with their argument where it is an app id or receiver
 * name, and event names separately in Events, so the order between the two lists is not kept.
 */
namespace TorvaneMine.Platform.Sdk;

/// <summary>Test attribution: records the calls in order.</summary>
public sealed class ScriptedAttribution : IAttributionSdk
{
    public List<string> Calls { get; } = [];

    public List<string> Events { get; } = [];

    public string DeveloperKey { get; private set; } = "";

    public void SetDeveloperKey(string developerKey)
    {
        DeveloperKey = developerKey;
        // The key stays out of the call text; read it from DeveloperKey.
        Calls.Add("SetDeveloperKey");
    }

    public void SetAppId(string appId) => Calls.Add("SetAppId " + appId);

    public void Start(string developerKey) => Calls.Add("Start");

    public void SetConversionDataReceiver(string objectName) => Calls.Add("SetConversionDataReceiver " + objectName);

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Events.Add(name);
}
