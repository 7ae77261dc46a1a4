namespace TorvaneMine.Platform.Device;

/// <summary>The device's own identifier and the asynchronous advertising identifier.</summary>
public interface IDeviceIdentity
{
    string DeviceUniqueIdentifier { get; }

    /// <summary>Asks for the advertising identifier; the answer may come later and on another thread.</summary>
    void RequestAdvertisingIdentifier(AdvertisingIdCallback callback);
}
