using System.Numerics;
using Compound;

namespace TorvaneMine.Services;

/// <summary>The current mine area's next purchase, with the area's name for the notice.</summary>
public readonly record struct PushOpenDelay(MineAreaData.OpenDelay Delay, string MineAreaName)
{
    /// <summary>The area view's wait until the player's <paramref name="amount"/> of its resource pays for the next purchase.</summary>
    public static PushOpenDelay Of(MineAreaData area, BigInteger amount) => new(area.GetOpenDelay(amount), area.MineArea.Name);
}
