using System.Globalization;
using System.Numerics;
using Compound;

namespace TorvaneMine.Popups;

/// <summary>One built tunnel of the summary: its manager (or none), its view and what the summary reads of its slot record.</summary>
public sealed class CorridorSummarySlotData
{
    public required MiddleManagerData? MiddleManagerData { get; init; }

    public required MineTunnelData MineTunnelData { get; init; }

    public required MineSummaryPopupData MineSummaryPopupData { get; init; }

    /// <summary>The row's skill button, handled by the popup.</summary>
    public required Action<CorridorSummarySlot, CorridorSummarySlotData> OnClickActiveManager { get; init; }

    public required MineSummaryUnit TunnelSlotData { get; init; }

    /// <summary>The tunnel's share of all tunnels' income, the text before "%".</summary>
    public string GetSharePercent() => ShareText(TunnelSlotData.GetIncome(), MineSummaryPopupData.GetCorridorTotalIncome());

    /// <summary>
    /// A share in hundredths of a percent, cut (not rounded) after two decimals and at least 0.01, written
    /// without decimals when whole ("100", "33.33", "12.50", "0.01"). Worked out on the integers and written
    /// with a point whatever the culture; a total of 0 gives "0".
    /// </summary>
    public static string ShareText(BigInteger income, BigInteger total)
    {
        if (total <= 0)
        {
            return "0";
        }
        var hundredths = BigInteger.Max(BigInteger.One, income * 10000 / total);
        var whole = BigInteger.DivRem(hundredths, 100, out var rest);
        return rest.IsZero
            ? whole.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{whole}.{(int)rest:00}");
    }
}
