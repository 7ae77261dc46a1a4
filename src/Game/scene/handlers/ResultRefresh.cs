/*
 * Carries the outcome of a player operation to whatever displays it. The report says only what
 * kind of thing changed; the amounts themselves are read from Holdings and pushed to the HUD, the
 * grids, the centre frames and the open popups. Guides are updated after the amounts. The boost
 * notice is kept in a stored flag, which the HUD mirrors.
 */
using DefineStruct;
using Foundation;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>The one refresh after any player operation: the scene, its open popups and the guides, from the condition types a change report names.</summary>
public sealed class ResultRefresh(MineColumn column, ScenePopups popups, IncomeWatch income, SceneGuides guides, MineAreaSceneView view)
{
    public const string BoostInventoryNotiKey = "boostInvenNoti";

    private readonly PlayerPrefsWrapBool boostInventoryNoti = new(BoostInventoryNotiKey);

    public void ApplyGameAssetResultProcess(ApplyGameAssetResult? result)
    {
        // Callers may pass on a missing report; nothing is refreshed then.
        if (result == null)
        {
            return;
        }
        // Gathered over the loop so that the guides update once: a report naming both
        // RESOURCE_AMOUNT and CORRIDOR_LEVEL still gives one update.
        bool updateGuide = false;
        foreach (var type in result.ConditionTypeList)
        {
            switch (type)
            {
                case ConditionType.RESOURCE_AMOUNT:
                    OnUpdateResource();
                    updateGuide = true;
                    break;
                // A report naming only credit leaves the guides alone.
                case ConditionType.CREDIT_AMOUNT:
                    OnUpdateCredit();
                    break;
                // Relies on the numeric order of ConditionType: a value placed between these two
                // will also update the guides.
                case >= ConditionType.CORRIDOR_LEVEL and <= ConditionType.BOOSTITEM_BUY_COUNT:
                    updateGuide = true;
                    break;
            }
        }
        if (updateGuide)
        {
            guides.UpdateGuideState();
        }
        if (result.ChangeIdleCash)
        {
            income.OnChangeIncome(false);
        }
        if (result.AddBoostItem)
        {
            SetBoostInventoryNoti(true);
        }
    }

    /// <summary>The settings flag of a boost item that arrived unseen, and its notice on the HUD.</summary>
    public void SetBoostInventoryNoti(bool value)
    {
        // Stored first, because the HUD is then drawn from the stored flag.
        boostInventoryNoti.Set(value);
        ShowBoostInventoryNoti();
    }

    public void ShowBoostInventoryNoti() => view.HUDView.ApplyBoostInventoryNoti(boostInventoryNoti);

    private void OnUpdateResource()
    {
        var amount = Holdings.Resource;
        view.ApplyResouce(amount);
        income.OnUpdateResourceTunnelGrid(amount);
        column.BarrierGrid.ForEach(slot => slot.OnUpdateResource(amount));
        column.UDCenterFrame.OnUpdateResource(amount);
        column.GDCenterFrame.OnUpdateResource(amount);
        popups.TellResource(amount);
    }

    private void OnUpdateCredit()
    {
        var amount = Holdings.Credit;
        view.ApplyCredit(amount);
        // One time for the whole grid, so the slots judge the credit at the same moment.
        var now = UserManager.Now;
        column.BarrierGrid.ForEach(slot => slot.OnUpdateCredit(amount, now));
    }
}
