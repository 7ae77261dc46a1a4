using System.Globalization;
using Foundation;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>A shop row still for sale and the duration text of its boost.</summary>
public sealed class ShopItemSlotData
{
    public required ShopItem ShopItem { get; init; }

    public string BoostTime { get; set; } = string.Empty;
}

/// <summary>A shop card's widgets: the boost's icon, its price in Doder Ozod and its duration.</summary>
public sealed class ShopItemSlotView
{
    public required UISprite Icon { get; init; }

    public required CurrencyAmount Price { get; init; }

    public required ZuLabel Time { get; init; }
}

/// <summary>A card of the shop; tapping it asks to confirm the purchase.</summary>
[PrefabPath(TemplatePath)]
public sealed class ShopItemSlot : SceneZeltoDynamicSlot<ShopItemSlotData, ShopItemSlot>
{
    public const string TemplatePath = "Prefab/MineScene/ShopBoostItemSlot";

    public ShopItemSlotView view = null!;

    protected override void OnSetData(ShopItemSlotData data)
    {
        var boost = TableManager.Inst.GetBoostItem(data.ShopItem.ItemId);
        view.Icon.SpriteName = BoostResultPopup.ItemIcon(boost?.BoostId ?? 0);
        view.Price.SetAmount(data.ShopItem.Price.ToString(CultureInfo.InvariantCulture));
        view.Time.Text = data.BoostTime;
    }
}
