/*
 * Draws one tunnel row of the summary and keeps it current. SetData stores the data and draws the
 * whole row; after that UpdateTick redraws only the skill timer and the income. A click goes to
 * the popup's handler held in the data.
 */
using System.Globalization;
using Foundation;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>A built tunnel's row of the summary: its manager and skill timer, its income and its share of all tunnels'.</summary>
[PrefabPath(TemplatePath)]
public sealed class CorridorSummarySlot : SceneZeltoDynamicSlot<CorridorSummarySlotData, CorridorSummarySlot>
{
    public const string TemplatePath = "Prefab/MineScene/CorridorSummarySlot";

    public CorridorSummarySlotView view = null!;

    public CorridorSummarySlotData? initData;

    public bool IsPossibleActiveSkill() =>
        initData != null && SummarySlotView.IsPossibleActiveSkill(initData.MiddleManagerData, UserManager.Now);

    public void UpdateTick(DateTime now)
    {
        // A row without a manager has no timer to draw, and its income stays as ApplySlotData last
        // wrote it.
        if (initData?.MiddleManagerData is not { } manager)
        {
            return;
        }
        view.Unit.ApplyTime(manager, now);
        ApplyIncome(initData);
    }

    /// <summary>Bound to the row's skill button.</summary>
    public void OnClickActiveManager()
    {
        if (initData == null)
        {
            return;
        }
        initData.OnClickActiveManager(this, initData);
        // The popup's handler redraws through UpdateTick at most, so the level, manager and share
        // are drawn again here.
        ApplySlotData(initData);
    }

    protected override void OnSetData(CorridorSummarySlotData data)
    {
        initData = data;
        ApplySlotData(data);
        UpdateTick(UserManager.Now);
    }

    private void ApplySlotData(CorridorSummarySlotData data)
    {
        var tunnel = data.MineTunnelData;
        view.Unit.Area.Text = string.Create(CultureInfo.InvariantCulture, $"Mine Shaft [7CE5FF]{tunnel.MineTunnel.MineTunnelTier}");
        view.Unit.ApplyManager(data.MiddleManagerData, tunnel.UserMineTunnel?.Level ?? 0);
        ApplyIncome(data);
        // Measured against all built tunnels together: an income of 1 in a total of 3 gives
        // "33.33%".
        view.SharePercent.Text = data.GetSharePercent() + "%";
    }

    private void ApplyIncome(CorridorSummarySlotData data)
    {
        view.Capacity.Text = MineSummaryPopupView.IncomeText(data.TunnelSlotData.GetIncome(), data.TunnelSlotData.GetIncomeSkillActive());
    }
}
