using System.Globalization;
using Foundation;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The boost items held (tap one to use it) and the group's boost effects with the time they have left,
/// under a header that shows the boost now running. The scene ticks it once a second.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class BoostInventoryPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/BoostInventoryPopup";

    public BoostInventoryPopupView view = null!;
    public UIGrid boostEffectUIGrid = null!;
    public UIGrid boostItemUIGrid = null!;

    private SceneZeltoDynamicSlot<BoostEffectSlotData, BoostEffectSlot>.Grid? boostEffectGrid;
    private SceneZeltoDynamicSlot<BoostItemSlotData, BoostItemSlot>.Grid? boostItemGrid;
    private BoostInventoryPopupData? initData;
    private Action<BoostInventoryPopup>? onOpen;
    private Action? onClose;
    private List<BoostEffectSlotData> boostEffectSlotDataList = [];

    public static BoostInventoryPopup Create(BoostInventoryPopupData initData, Action<BoostInventoryPopup>? onOpen, Action? onClose, DateTime now)
    {
        var popup = CreatePopup<BoostInventoryPopup>();
        (popup.initData, popup.onOpen, popup.onClose) = (initData, onOpen, onClose);
        popup.boostEffectGrid = SlotGrids.Under<BoostEffectSlotData, BoostEffectSlot>(popup.boostEffectUIGrid);
        popup.boostItemGrid = SlotGrids.Under<BoostItemSlotData, BoostItemSlot>(popup.boostItemUIGrid, popup.OnClickBoostItemSlot);
        popup.boostEffectSlotDataList = [.. initData.BoostItemEffectDataList.Select(effect => new BoostEffectSlotData { BoostFinishData = effect })];
        popup.ReloadBoostItem();
        popup.UpdateTick(now);
        return popup;
    }

    /// <summary>The card of a held boost item, or none.</summary>
    public BoostItemSlot? FindItemSlot(int boostId) => boostItemGrid?.FindSlot(slot => slot.GetData()?.BoostItemData.BoostItem.BoostId == boostId);

    /// <summary>The effect badges in the order shown.</summary>
    public IReadOnlyList<BoostEffectSlotData> BoostEffectSlotDataList => boostEffectSlotDataList;

    /// <summary>Rebuilds the item cards from the items held; the empty notice shows when none is left.</summary>
    public void ReloadBoostItem()
    {
        var items = UserManager.Inst.GetBoostItemDataList()
            .Where(item => item.UserBoostItem.Count > 0)
            .Select(item => new BoostItemSlotData { BoostItemData = item, BoostTime = RemainTimeText.Compact(item.BoostItem.BoostSecond) })
            .ToList();
        boostItemGrid!.ApplyList(items);
        boostItemUIGrid.Reposition();
        view.NoHaveBoost.SetActive(items.Count == 0);
    }

    /// <summary>The effects' times, running ones first (stronger first among equals), and the header.</summary>
    public void UpdateTick(DateTime now)
    {
        boostEffectSlotDataList.ForEach(data => data.Update(now));
        boostEffectSlotDataList = [.. boostEffectSlotDataList
            .OrderByDescending(data => data.IsActive())
            .ThenByDescending(data => data.BoostFinishData.BoostEffect.BoostValue)];
        boostEffectGrid!.ApplyList(boostEffectSlotDataList);
        boostEffectGrid.ForEach(slot => slot.InvalidateData());
        boostEffectUIGrid.Reposition();
        ApplyHeader();
    }

    /// <summary>An item card's tap: uses one, shows what it started and hands the change to the scene.</summary>
    public void OnClickBoostItemSlot(BoostItemSlot slot, BoostItemSlotData data)
    {
        var now = UserManager.Now;
        if (UserManager.Inst.UseBoostItem(data.BoostItemData.BoostItem.BoostId) is not { } report)
        {
            return;
        }
        SfxPlayer.Play(SfxType.UseBoostItem);
        ReloadBoostItem();
        UpdateTick(now);
        foreach (var record in report.UserBoostItemList)
        {
            if (TableManager.Inst.GetBoostItem(record.BoostItemId) is { } row)
            {
                PopupTrack.Add(UseBoostPopup.Create(row));
            }
        }
        PopupTrack.StartTrack();
        initData!.ApplyGameAssetResultProcess(report);
        // The scene's refresh has brought the boost processor up to date; the header follows at once.
        ApplyHeader();
    }

    /// <summary>Bound to the header's detail button: the income boost overview on the inventory's own track.</summary>
    public void OnClickCashDetail() =>
        PopupTrack.Show(BoostInfoPopup.Create(UserManager.Inst.GetCurrentMineAreaData(), initData!.BoostProcessor, UserManager.Now, false));

    protected override void OnOpen() => onOpen?.Invoke(this);

    protected override void OnClose() => onClose?.Invoke();

    private void ApplyHeader()
    {
        var processor = initData!.BoostProcessor;
        if (processor.GetActiveBoostItemEffect())
        {
            view.ShowHeader(view.BoostActive);
            view.BoostTimer.Text = processor.GetBoostIncomeUIData().IdleIncomeBoostTime;
            view.BoostValue.Text = "x" + processor.GetBoostValue().ToString(CultureInfo.InvariantCulture);
        }
        else if (processor.GetActiveADBoost())
        {
            view.ShowHeader(view.ADBoostActive);
            view.ADBoostTimer.Text = processor.GetActiveADBoostTimeString();
        }
        else
        {
            view.ShowHeader(view.BoostDeactive);
        }
    }
}
