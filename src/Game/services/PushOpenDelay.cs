namespace TorvaneMine.Services;

/// <summary>The next purchase of the current mine area and how long its managed income takes to pay for it.</summary>
public readonly record struct PushOpenDelay(PushOpenDelay.Kind Type, int Seconds, string MineAreaName)
{
    /// <summary>Same values as the mine area's open-delay kinds.</summary>
    public enum Kind
    {
        None = 0,
        MineTunnel = 1,
        Barrier = 2,
    }
}
