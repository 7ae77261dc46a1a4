using System.Globalization;
using Foundation;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The widgets of the purchase confirmation: the boost's text and icon and its price on the buy button.</summary>
public sealed class ShopConfirmPopupView
{
    public required ZuLabel BoostInfoMsg { get; init; }

    public required UISprite BoostIcon { get; init; }

    public required CurrencyAmount BoostCost { get; init; }
}

/// <summary>Asks before a shop item is bought; its buy button runs the shop's purchase once and closes it.</summary>
[PrefabPath(TemplatePath)]
public sealed class ShopConfirmPopup : ConfirmOncePopup
{
    public const string TemplatePath = "Prefab/MineScene/ShopConfirmPopup";

    public ShopConfirmPopupView view = null!;

    public static ShopConfirmPopup Create(ShopItemSlotData data, Action onConfirm)
    {
        var popup = CreatePopup<ShopConfirmPopup>();
        popup.SetConfirm(onConfirm);
        var boost = TableManager.Inst.GetBoostItem(data.ShopItem.ItemId);
        popup.view.BoostInfoMsg.Text = boost?.BoostText ?? string.Empty;
        popup.view.BoostIcon.SpriteName = BoostResultPopup.ItemIcon(boost?.BoostId ?? 0);
        popup.view.BoostCost.SetAmount(data.ShopItem.Price.ToString(CultureInfo.InvariantCulture));
        return popup;
    }

    /// <summary>Bound to the buy button: the shop's purchase, once, then the popup closes.</summary>
    public void OnClickBuyItemConfirm() => ConfirmOnce();
}
