using System.Numerics;
using Compound;

namespace TorvaneMine.Popups;

/// <summary>The shown mine area as the summary needs it, and the scene's skill handlers; made by the scene per opening.</summary>
public sealed class MineSummaryPopupData
{
    /// <summary>Uses the ground center manager's skill and refreshes the scene.</summary>
    public required Action OnClickGDCenterSkill { get; init; }

    /// <summary>Uses the elevator manager's skill and refreshes the scene.</summary>
    public required Action OnClickUDCenterSkill { get; init; }

    /// <summary>
    /// Uses the skill of a tunnel's manager through the scene's slot of that tunnel (by <c>MineTunnelId</c>)
    /// and refreshes the scene; false when the scene has no slot for the tunnel.
    /// </summary>
    public required Func<int, bool> OnClickTunnelSkill { get; init; }

    /// <summary>The area's hired managers.</summary>
    public required List<MiddleManagerData> MiddleManagerDataList { get; init; }

    public required GroundDeliveryCenterData GDCenterData { get; init; }

    public required UndergroundDeliveryCenterData UDCenterData { get; init; }

    public required MineSummaryUnit GDCenterFrameData { get; init; }

    public required MineSummaryUnit UDCenterFrameData { get; init; }

    /// <summary>Every tunnel of the scene's list, in list order.</summary>
    public required List<MineSummaryTunnel> TunnelSlotDataList { get; init; }

    /// <summary>The built tunnels, in list order.</summary>
    public IEnumerable<MineSummaryTunnel> BuiltTunnels() => TunnelSlotDataList.Where(t => t.MineTunnelData.UserMineTunnel != null);

    /// <summary>The income per second of all built tunnels together.</summary>
    public BigInteger GetCorridorTotalIncome()
    {
        var sum = BigInteger.Zero;
        foreach (var tunnel in BuiltTunnels())
        {
            sum += tunnel.Unit.GetIncome();
        }
        return sum;
    }

    /// <summary>A built tunnel's income skill runs.</summary>
    public bool GetCorridorIncomeSkillActive() => BuiltTunnels().Any(t => t.Unit.GetIncomeSkillActive());
}
