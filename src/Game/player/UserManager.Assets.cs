/*
 * Changes the player's amounts and boost item counts through ApplyGameAsset, and reads facts about
 * the player through GetCondition. Paying and earning code elsewhere in the class builds a signed
 * asset, often with Resource, and merges or returns the report that says which conditions changed.
 * GetCondition works on the document's last area and uses the private lookups, which join document
 * rows to table rows. Both sides work directly on Field, so a change is visible to the next
 * measurement.
 */
using System.Numerics;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// The one primitive that changes amounts and item counts, and the measuring of conditions.
public partial class UserManager
{
    /// <summary>
    /// Key of the currency reported as CREDIT_AMOUNT instead of RESOURCE_AMOUNT. UserFieldCheck
    /// demands a record of it in every document.
    /// </summary>
    public const int CreditResourceId = 1000;

    /// <summary>
    /// Adds the asset's value to the player's amount or item count. Never refuses: a cost larger
    /// than the amount held leaves it negative, so paying operations check affordability first.
    /// </summary>
    public ApplyGameAssetResult ApplyGameAsset(GameAsset asset)
    {
        var report = new ApplyGameAssetResult();
        var field = Field;
        // An asset type without a case here changes nothing and returns the report as it was
        // created.
        switch (asset.AssetType)
        {
            case AssetType.ADD_RESOURCE:
                // A missing resource record is an error and is not created on the fly, unlike a
                // boost item below. The throw comes before anything has changed.
                var resource = field.UserResourceList.Find(row => row.ResourceId == asset.Key)
                    ?? throw new InvalidOperationException($"The player document holds no record of resource {asset.Key}.");
                // The value is signed: holding 50 and applying -80 leaves -30, a state
                // UserFieldCheck.FindFault reports as a fault when the document is checked.
                resource.Amount += asset.Value;
                report.OnApplyConditionType(asset.Key == CreditResourceId ? ConditionType.CREDIT_AMOUNT : ConditionType.RESOURCE_AMOUNT);
                break;
            case AssetType.ADD_BOOST_ITEM:
                var count = asset.IntValue;
                var item = field.UserBoostItemList.Find(row => row.BoostItemId == asset.Key);
                if (item != null)
                {
                    // A record that drops to 0 stays in the list. UseBoostItem passes -1 after
                    // checking that the count is above 0, so its last item goes from 1 to 0.
                    item.Count += count;
                }
                else
                {
                    // The first item of a kind gets its own record, with a key generated from the
                    // keys already in the list.
                    item = new UserBoostItem
                    {
                        UserBoostItemId = GenericPrimaryKey(field.UserBoostItemList, row => row.UserBoostItemId),
                        BoostItemId = asset.Key,
                        Count = count,
                    };
                    field.UserBoostItemList.Add(item);
                }
                report.OnApplyUserBoostItem(item);
                // True just for a gain; using an item passes -1 and leaves it false.
                report.AddBoostItem = count > 0;
                break;
        }
        return report;
    }

    /// <summary>Measures a fact about the player in the current area (the document's last area).</summary>
    /// <exception cref="NotSupportedException">CREDIT_AMOUNT, or a type outside the known ones.</exception>
    public GameCondition GetCondition(ConditionType type, int key)
    {
        var field = Field;
        var areaId = field.LastMineAreaId;
        // Null when the player has no record of the current area; the tunnel and elevator arms
        // below then measure 0 instead of failing.
        var area = field.UserMineAreaList.Find(row => row.MineAreaId == areaId);
        var condition = new GameCondition { ConditionType = type, Key = key, Value = BigInteger.Zero };
        // Yes-or-no facts are measured as 1 or 0, so they compare like amounts. For
        // RESOURCE_AMOUNT, key 0 means the current area's currency, and another key names the
        // resource itself, so credits are measured with key 1000. For the corridor arms the key is
        // a tunnel tier.
        condition.Value = type switch
        {
            ConditionType.RESOURCE_AMOUNT => GetResource(key == 0 ? CurrentResourceId(areaId) : key),
            ConditionType.CORRIDOR_LEVEL => FindTunnelByTier(area, areaId, key)?.Level ?? 0,
            ConditionType.CORRIDOR_RESOURCE_AMOUNT => FindTunnelByTier(area, areaId, key)?.Storage ?? BigInteger.Zero,
            ConditionType.ELEVATOR_LEVEL => FindUndergroundCenter(area)?.Level ?? 0,
            ConditionType.ELEVATOR_RESOURCE_AMOUNT => FindUndergroundCenter(area)?.Storage ?? BigInteger.Zero,
            ConditionType.CORRIDOR_MIDDLEMANAGER_COUNT => CountManagers(areaId, MineAreaUnitType.Corridor),
            ConditionType.ELEVATOR_MIDDLEMANAGER_COUNT => CountManagers(areaId, MineAreaUnitType.Elevator),
            ConditionType.GROUND_MIDDLEMANAGER_COUNT => CountManagers(areaId, MineAreaUnitType.Ground),
            ConditionType.COMPLETE_MINEAREAGUIDE =>
                field.UserMineAreaGuideList.Exists(row => row.MineAreaId == areaId && row.MineAreaGuideId == key) ? 1 : 0,
            ConditionType.COMPLETE_TUTORIALGUIDE => field.UserTutorialGuideList.Exists(row => row.TutorialGuideId == key) ? 1 : 0,
            ConditionType.ADBOOST_ACTIVE_COUNT => field.ADBoostActiveCount,
            ConditionType.BOOSTITEM_ACTIVE_COUNT => field.BoostItemActiveCount,
            ConditionType.BOOSTITEM_BUY_COUNT => field.BoostItemBuyCount,
            ConditionType.MINEAREA_OPEN => field.UserMineAreaList.Exists(row => row.MineAreaId == key) ? 1 : 0,
            _ => throw new NotSupportedException($"The condition {type} is not measured."),
        };
        return condition;
    }

    /// <summary>
    /// The sign is the caller's job: a price of 500 is passed as -500, income as a positive value.
    /// </summary>
    private static GameAsset Resource(int resourceId, BigInteger value) =>
        new() { AssetType = AssetType.ADD_RESOURCE, Key = resourceId, Value = value };

    /// <summary>
    /// Throws instead of returning a default, since an amount booked on a made-up resource would go
    /// to the wrong record.
    /// </summary>
    private static int CurrentResourceId(int mineAreaId) =>
        TableManager.Inst.GetMineArea(mineAreaId)?.ResourceId
        ?? throw new InvalidOperationException($"The current mine area {mineAreaId} is not in the tables.");

    private UserMineTunnel? FindTunnelByTier(UserMineArea? area, int mineAreaId, int tier)
    {
        var row = TableManager.Inst.GetMineArea(mineAreaId);
        if (area == null || row == null)
        {
            return null;
        }
        // Tunnels hang on the player's area record (UserMineAreaId), while the tier comes from the
        // tables through the area's tunnel group. Both must match, or a tunnel of another area
        // could be picked.
        return Field.UserMineTunnelList.Find(tunnel => tunnel.UserMineAreaId == area.UserMineAreaId
            && TableManager.Inst.IdentifyMineTunnelTier(tunnel.MineTunnelId, tier, row.MineTunnelGroupId));
    }

    private UserUndergroundDeliveryCenter? FindUndergroundCenter(UserMineArea? area) =>
        area == null ? null : Field.UserUndergroundDeliveryCenterList.Find(row => row.UserMineAreaId == area.UserMineAreaId);

    /// <summary>
    /// Managers are matched by the table's MineAreaId, not by the area record's key as tunnels and
    /// centers are. A manager whose id is not in the tables yields null, which equals no kind, so
    /// it is not counted.
    /// </summary>
    private int CountManagers(int mineAreaId, MineAreaUnitType kind) =>
        Field.UserMiddleManagerList.Count(manager => manager.MineAreaId == mineAreaId
            && TableManager.Inst.GetMiddleManager(manager.MiddleManagerId)?.Area == kind);
}
