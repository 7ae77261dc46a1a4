namespace TorvaneMine.Platform.Device;

/// <summary>Answer to an advertising-identifier request: the id, whether tracking is allowed, and an error text.</summary>
public delegate void AdvertisingIdCallback(string advertisingId, bool trackingEnabled, string error);
