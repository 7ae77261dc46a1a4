using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Platform.Device;

/// <summary>
/// Desktop identity: a random device id and a random advertising id, each made on first use and
/// kept in the settings store, so they last as long as the install. The advertising id can be made
/// to arrive late, or never, as a real one may.
/// </summary>
public sealed class StoredDeviceIdentity(ISettingsStore store, double advertisingIdSeconds = 0) : IDeviceIdentity
{
    public const string DeviceIdKey = "Device.UniqueIdentifier";
    public const string AdvertisingIdKey = "Device.AdvertisingIdentifier";

    private readonly object gate = new();

    public string DeviceUniqueIdentifier => GetOrMake(DeviceIdKey, "N");

    public void RequestAdvertisingIdentifier(AdvertisingIdCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (advertisingIdSeconds < 0)
        {
            return;
        }
        var id = GetOrMake(AdvertisingIdKey, "D");
        SdkCallback.Later(() => callback(id, true, ""), advertisingIdSeconds);
    }

    private string GetOrMake(string key, string format)
    {
        lock (gate)
        {
            var id = store.GetString(key, "");
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString(format);
                store.SetString(key, id);
                store.Save();
            }
            return id;
        }
    }
}
