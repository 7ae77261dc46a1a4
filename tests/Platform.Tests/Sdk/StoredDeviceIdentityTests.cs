/*
 * Checks the device id and the advertising id that are made on first use and kept in a settings
 * store. The device id is read directly, while the advertising id comes through a callback on
 * another thread, so the AdvertisingId helper steps frames until it has arrived. In-memory stores
 * stand for installs: the same store has to give the same ids, a new store new ones. One more test
 * covers the vibration record.
 */
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Platform.Tests.Sdk;

public sealed class StoredDeviceIdentityTests : IDisposable
{
    private readonly SdkTestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Both_ids_are_made_once_per_install_and_differ()
    {
        var store = new MemorySettingsStore();
        var first = new StoredDeviceIdentity(store);
        var deviceId = first.DeviceUniqueIdentifier;
        var advertisingId = AdvertisingId(first);

        var again = new StoredDeviceIdentity(store);
        Assert.Equal(deviceId, again.DeviceUniqueIdentifier);
        Assert.Equal(advertisingId, AdvertisingId(again));
        Assert.NotEqual(deviceId, advertisingId);
        Assert.NotEqual(deviceId, new StoredDeviceIdentity(new MemorySettingsStore()).DeviceUniqueIdentifier);
        // The test itself never saves, so these saves come from the identity: at least two for the
        // two ids.
        Assert.True(store.SaveCount >= 2);
    }

    [Fact]
    public void The_advertising_id_arrives_on_another_thread_after_a_frame()
    {
        var identity = new StoredDeviceIdentity(new MemorySettingsStore());
        var caller = Environment.CurrentManagedThreadId;
        int? answeredOn = null;
        identity.RequestAdvertisingIdentifier((_, tracking, error) =>
        {
            Assert.True(tracking);
            Assert.Equal("", error);
            answeredOn = Environment.CurrentManagedThreadId;
        });
        // Still null straight after the request, so the callback did not run inside the call.
        Assert.Null(answeredOn);
        folder.StepUntil(() => answeredOn != null);
        Assert.NotEqual(caller, answeredOn);
    }

    [Fact]
    public void Vibration_is_recorded()
    {
        Vibration.Vibrate(20);
        Vibration.Vibrate(35);
        // The record is static, so an exact count of 2 needs it to be at zero when the test
        // starts.
        Assert.Equal((2, 35), (Vibration.Count, Vibration.LastMilliseconds));
    }

    private string AdvertisingId(IDeviceIdentity identity)
    {
        string? id = null;
        identity.RequestAdvertisingIdentifier((value, _, _) => id = value);
        folder.StepUntil(() => id != null);
        return id!;
    }
}
