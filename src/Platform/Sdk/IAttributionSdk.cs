namespace TorvaneMine.Platform.Sdk;

/// <summary>The install-attribution service.</summary>
public interface IAttributionSdk
{
    void SetDeveloperKey(string developerKey);

    void SetAppId(string appId);

    void Start(string developerKey);

    /// <summary>Names the scene object that receives the install's conversion data.</summary>
    void SetConversionDataReceiver(string objectName);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
