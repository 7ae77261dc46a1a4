using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// The shop sells boost items for Doder Ozod.
public partial class UserManager
{
    // The shop's sale type of items sold for Doder Ozod.
    private const int CreditSaleType = 1;

    /// <summary>
    /// Buys one boost item of a shop row for Doder Ozod. Null, with nothing paid or granted, for an
    /// unknown row, a row not sold for Doder Ozod, a row whose resale limit is reached, or a
    /// price above the Doder Ozod held.
    /// </summary>
    public ApplyGameAssetResult? BuyShopItem(int shopItemid)
    {
        var row = TableManager.Inst.GetShopItem(shopItemid);
        if (row == null || row.SaleType != CreditSaleType)
        {
            return null;
        }
        if (row.ResaleCount > 0 && UserBuyShopItemCount(shopItemid) >= row.ResaleCount)
        {
            return null;
        }
        if (GetResource(CreditResourceId) < row.Price)
        {
            return null;
        }

        var report = ApplyGameAsset(Resource(CreditResourceId, -row.Price));
        report.Merge(ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_BOOST_ITEM, Key = row.ItemId, Value = 1 }));
        var field = Field;
        field.BoostItemBuyCount++;
        report.OnApplyConditionType(ConditionType.BOOSTITEM_BUY_COUNT);
        field.UserBuyShopItemList.Add(new UserBuyShopItem { UserBuyShopItemId = shopItemid, Count = 1, BuyTime = Now });
        return report;
    }

    /// <summary>How many purchases of a shop item are recorded.</summary>
    public int UserBuyShopItemCount(int shopitemid) => Field.UserBuyShopItemList.Count(row => row.UserBuyShopItemId == shopitemid);
}
