using TorvaneMine.Platform.Device;
using User;

namespace TorvaneMine.Player;

/// <summary>
/// The player document. Field order is the member order of the saved form. Lists are null
/// until <see cref="OnPostLoad"/> (or <see cref="New"/>) fills the missing ones.
/// </summary>
public class UserField
{
    public List<UserResource> UserResourceList = null!;
    public List<UserMiddleManager> UserMiddleManagerList = null!;
    public List<UserMineWorker> UserMineWorkerList = null!;
    public List<UserUndergroundDeliveryWorker> UserUndergroundDeliveryWorkerList = null!;
    public List<UserGroundDeliveryWorker> UserGroundDeliveryWorkerList = null!;
    public List<UserMineTunnel> UserMineTunnelList = null!;
    public List<UserMineBarrier> UserMineBarrierList = null!;
    public List<UserMineBarrierTimer> UserMineBarrierTimerList = null!;
    public List<UserUndergroundDeliveryCenter> UserUndergroundDeliveryCenterList = null!;
    public List<UserGroundDeliveryCenter> UserGroundDeliveryCenterList = null!;
    public List<UserMineAreaGuide> UserMineAreaGuideList = null!;
    public List<UserTutorialGuide> UserTutorialGuideList = null!;
    public List<UserMineArea> UserMineAreaList = null!;
    public List<UserMineAreaGroup> UserMineAreaGroupList = null!;
    public int ADBoostActiveCount;
    public int BoostItemActiveCount;
    public int BoostItemBuyCount;
    public int ManagerSkillActiveCount;
    public int LastMineAreaId;
    public DateTime CreateDate;
    public DateTime SaveDate;
    public bool ManagerTab;
    public List<UserBoostItemEffect> UserBoostItemEffectList = null!;

    // Null until the first daily reward is claimed.
    public UserLoopDailyEvent? userLoopDailyEvent;

    public List<UserBuyShopItem> UserBuyShopItemList = null!;
    public List<UserBoostItem> UserBoostItemList = null!;
    public List<UserInstanceCashItem> UserInstanceCashItemList = null!;
    public List<UserSkillPointItem> UserSkillPointItemList = null!;
    public List<UserChestItem> UserChestItemList = null!;

    /// <summary>A saved form without these two dates keeps the local time of the load in them.</summary>
    public UserField()
    {
        var local = UtcClock.Now.ToLocalTime();
        CreateDate = local;
        SaveDate = local;
    }

    /// <summary>A document for a new player: starting currencies and one stat row per worker kind.</summary>
    public static UserField New()
    {
        var now = GameClock.Now;
        var field = new UserField
        {
            UserResourceList =
            [
                new UserResource { UserResourceId = 1, ResourceId = 1, Amount = 10 },
                new UserResource { UserResourceId = 2, ResourceId = 2, Amount = 10 },
                new UserResource { UserResourceId = 3, ResourceId = 3, Amount = 10 },
                new UserResource { UserResourceId = 1000, ResourceId = 1000, Amount = 0 },
            ],
            UserMineWorkerList = [new UserMineWorker { MineWorkerId = 1, Count = 1 }],
            UserUndergroundDeliveryWorkerList = [new UserUndergroundDeliveryWorker { UndergroundDeliveryWorkerId = 1, Count = 1 }],
            UserGroundDeliveryWorkerList = [new UserGroundDeliveryWorker { GroundDeliveryWorkerId = 1, Count = 1 }],
            LastMineAreaId = 1,
            CreateDate = UtcClock.Now.ToLocalTime(),
            SaveDate = now,
            ManagerTab = false,
        };
        field.OnPostLoad(now);
        return field;
    }

    /// <summary>Fix-ups after a load: missing lists become empty, stored amounts are re-based.</summary>
    public bool OnPostLoad(DateTime now)
    {
        SetDefaultList(ref UserResourceList);
        SetDefaultList(ref UserMiddleManagerList);
        SetDefaultList(ref UserMineWorkerList);
        SetDefaultList(ref UserUndergroundDeliveryWorkerList);
        SetDefaultList(ref UserGroundDeliveryWorkerList);
        SetDefaultList(ref UserMineTunnelList);
        SetDefaultList(ref UserMineBarrierList);
        SetDefaultList(ref UserMineBarrierTimerList);
        SetDefaultList(ref UserUndergroundDeliveryCenterList);
        SetDefaultList(ref UserGroundDeliveryCenterList);
        SetDefaultList(ref UserMineAreaGuideList);
        SetDefaultList(ref UserTutorialGuideList);
        SetDefaultList(ref UserMineAreaList);
        SetDefaultList(ref UserMineAreaGroupList);
        SetDefaultList(ref UserBoostItemEffectList);
        SetDefaultList(ref UserBuyShopItemList);
        SetDefaultList(ref UserBoostItemList);
        SetDefaultList(ref UserInstanceCashItemList);
        SetDefaultList(ref UserSkillPointItemList);
        SetDefaultList(ref UserChestItemList);

        foreach (var tunnel in UserMineTunnelList)
        {
            tunnel.SaveStorage = tunnel.Storage;
        }
        foreach (var center in UserUndergroundDeliveryCenterList)
        {
            center.SaveStorage = center.Storage;
        }
        return true;
    }

    /// <summary>Puts an empty list in place of a missing one; a present list stays as it is.</summary>
    public static void SetDefaultList<T>(ref List<T> list) => list ??= [];
}
