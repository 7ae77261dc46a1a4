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
public sealed class ShopConfirmPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/ShopConfirmPopup";

    public ShopConfirmPopupView view = null!;

    private ShopItemSlotData? data;
    private Action? onConfirm;

    public static ShopConfirmPopup Create(ShopItemSlotData data, Action onConfirm)
    {
        var popup = CreatePopup<ShopConfirmPopup>();
        popup.data = data;
        popup.onConfirm = onConfirm;
        var boost = TableManager.Inst.GetBoostItem(data.ShopItem.ItemId);
        popup.view.BoostInfoMsg.Text = boost?.BoostText ?? string.Empty;
        popup.view.BoostIcon.SpriteName = BoostResultPopup.ItemIcon(boost?.BoostId ?? 0);
        popup.view.BoostCost.SetAmount(data.ShopItem.Price.ToString(CultureInfo.InvariantCulture));
        return popup;
    }

    /// <summary>The row being bought.</summary>
    public ShopItemSlotData? Data => data;

    /// <summary>
    /// Bound to the buy button. A second tap (a double click, or one while the closing clip plays) buys
    /// nothing more: the purchase runs once per confirmation.
    /// </summary>
    public void OnClickBuyItemConfirm()
    {
        var confirm = onConfirm;
        onConfirm = null;
        confirm?.Invoke();
        Close();
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }
}
