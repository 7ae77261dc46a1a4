using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Platform.Device;

/// <summary>
/// Desktop identity: a random device id and a random advertising id, each made on first use and
/// kept in the settings store, so they last as long as the install.
/// </summary>
public sealed class StoredDeviceIdentity(ISettingsStore store) : IDeviceIdentity
{
    public const string DeviceIdKey = "Device.UniqueIdentifier";
    public const string AdvertisingIdKey = "Device.AdvertisingIdentifier";

    private readonly object gate = new();

    public string DeviceUniqueIdentifier => GetOrMake(DeviceIdKey, "N");

    public void RequestAdvertisingIdentifier(AdvertisingIdCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var id = GetOrMake(AdvertisingIdKey, "D");
        SdkCallback.Later(() => callback(id, true, ""));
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
