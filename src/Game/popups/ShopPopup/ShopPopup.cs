using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The shop: boost items for Doder Ozod, one card per shop row still for sale. Tapping a card asks to
/// confirm; a purchase goes through the player rules and presents the bought boost.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class ShopPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/BoostShopPopup";

    public UIGrid shopItemUIGrid = null!;

    private SceneZeltoDynamicSlot<ShopItemSlotData, ShopItemSlot>.Grid? shopItemGrid;
    private Action<ShopPopup>? onOpen;
    private Action? onClose;
    private List<ShopItemSlotData> shopItemSlotDataList = [];
    private Action<ApplyGameAssetResult>? applyGameAssetResultProcess;

    /// <param name="onOpen">Runs when the shop opens, with the shop.</param>
    /// <param name="onClose">Runs when the shop closes.</param>
    /// <param name="applyGameAssetResultProcess">The scene's refresh after a purchase.</param>
    public static ShopPopup Create(Action<ShopPopup>? onOpen, Action? onClose, Action<ApplyGameAssetResult>? applyGameAssetResultProcess)
    {
        var popup = CreatePopup<ShopPopup>();
        (popup.onOpen, popup.onClose, popup.applyGameAssetResultProcess) = (onOpen, onClose, applyGameAssetResultProcess);
        popup.shopItemGrid = SlotGrids.Under<ShopItemSlotData, ShopItemSlot>(popup.shopItemUIGrid, popup.OnClickBuyItem);
        popup.GetShopItemSlot();
        return popup;
    }

    /// <summary>The card of a shop row, or none while the row is not for sale.</summary>
    public ShopItemSlot? FindSlot(int itemId) => shopItemGrid?.FindSlot(slot => slot.GetData()?.ShopItem.ItemId == itemId);

    /// <summary>Rebuilds the cards: every row in shop order that has no resale limit or whose limit is not reached.</summary>
    public void GetShopItemSlot()
    {
        var rules = UserManager.Inst;
        shopItemSlotDataList = [.. TableManager.Inst.GetShopItemList()
            .Where(row => row.ResaleCount == 0 || rules.UserBuyShopItemCount(row.ItemId) < row.ResaleCount)
            .Select(row => new ShopItemSlotData
            {
                ShopItem = row,
                BoostTime = RemainTimeText.Compact(TableManager.Inst.GetBoostItem(row.ItemId)?.BoostSecond ?? 0),
            })];
        shopItemGrid!.ApplyList(shopItemSlotDataList);
        shopItemUIGrid.Reposition();
    }

    /// <summary>A card's tap: asks on the shop's own track before buying.</summary>
    public void OnClickBuyItem(ShopItemSlot slot, ShopItemSlotData data)
    {
        PopupTrack.Add(ShopConfirmPopup.Create(data, () => OnConfirmBuy(data)));
        PopupTrack.StartTrack();
    }

    protected override void OnOpen() => onOpen?.Invoke(this);

    protected override void OnClose() => onClose?.Invoke();

    private void OnConfirmBuy(ShopItemSlotData data)
    {
        var itemId = data.ShopItem.ItemId;
        if (UserManager.Inst.BuyShopItem(itemId) is not { } report)
        {
            SfxPlayer.Play(SfxType.NotEnough);
            ToastPopup.Create("Not enough Doder Ozod");
            return;
        }
        SfxPlayer.Play(SfxType.GetBoostItem);
        applyGameAssetResultProcess?.Invoke(report);
        GetShopItemSlot();
        if (TableManager.Inst.GetShopItem(itemId) is { } row)
        {
            PopupTrack.Add(BuyShopPopup.Create(row));
            PopupTrack.StartTrack();
        }
    }
}
