/*
 * Queues request callbacks until one Answer call gives them all the same result, in request order.
 */
namespace TorvaneMine.Platform.Device;

/// <summary>Test identity: the advertising id arrives only when the test answers the pending requests.</summary>
public sealed class ScriptedDeviceIdentity : IDeviceIdentity
{
    private readonly List<AdvertisingIdCallback> pending = [];

    public string DeviceUniqueIdentifier { get; set; } = "device-id";

    public int Requests { get; private set; }

    public void RequestAdvertisingIdentifier(AdvertisingIdCallback callback)
    {
        Requests++;
        pending.Add(callback);
    }

    public void Answer(string advertisingId, bool trackingEnabled = true, string error = "")
    {
        // Copied and cleared before the calls, so a callback that requests again waits for the
        // next Answer instead of changing the list mid-loop.
        var callbacks = pending.ToArray();
        pending.Clear();
        foreach (var callback in callbacks)
        {
            callback(advertisingId, trackingEnabled, error);
        }
    }
}
