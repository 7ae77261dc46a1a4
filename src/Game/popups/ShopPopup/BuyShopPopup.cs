/*
 * Looks up the boost behind a purchased shop item and presents its icon, duration and value,
 * leaving display and layout to the base popup and the shared template.
 */
using Foundation;
using Table;

namespace TorvaneMine.Popups;

/// <summary>Shows the boost just bought in the shop.</summary>
[PrefabPath(TemplatePath)]
public sealed class BuyShopPopup : BoostResultPopup
{
    public const string TemplatePath = "Prefab/MineScene/BuyShopPopup";
    public const float ShowSeconds = 4f;

    public static BuyShopPopup Create(ShopItem row)
    {
        var popup = CreatePopup<BuyShopPopup>();
        var boost = TableManager.Inst.GetBoostItem(row.ItemId);
        // If the item has no boost row, id, seconds and value all become 0.
        popup.Present(ItemIcon(boost?.BoostId ?? 0), boost?.BoostSecond ?? 0, boost?.BoostValue ?? 0, ShowSeconds);
        return popup;
    }

    [PrefabPath(TemplatePath)]
    internal static void BuildTemplate(Platform.Engine.SceneObject root) => BoostResultPopupTemplate.Build<BuyShopPopup>(root, "Purchase Complete!");
}
