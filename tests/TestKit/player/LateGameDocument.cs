/*
 * Fills a new player document with a large, fully repeatable set of rows: there is no randomness,
 * and all dates are offsets from the time passed in, so equal inputs give equal content. Build
 * sets the account-wide amounts and counters first, then adds managers, then each area with its
 * tunnels, barriers and centers, and finally the tutorial, boost and shop rows. Rows refer to each
 * other by number only, so the running keys and the id formulas have to stay in step with the
 * counts.
 */
using System.Numerics;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>
/// A player far into the game: five areas of 30 tunnels, 200 managers and every boost item.
/// Boost items are assumed to be numbered 1 to 27 with nine multipliers.
/// </summary>
public static class LateGameDocument
{
    public const int AreaCount = 5;
    public const int TunnelsPerArea = 30;
    /// <summary>
    /// The centers name managers up to 165 by fixed number, so a count below that would leave them
    /// pointing at managers that are not in the list.
    /// </summary>
    public const int ManagerCount = 200;
    public const int BoostItemCount = 27;

    private static readonly int[] boostValues = [2, 4, 5, 10, 20, 50, 100, 500, 1000];

    public static UserField Build(DateTime now)
    {
        // The new document must already hold at least four resource rows, since they are changed
        // by index below.
        var field = UserField.New();
        // The small tail makes any loss of precision show: a double cannot hold 10^40 + 123456789
        // exactly, nor the 2^70 + 1 used below.
        var huge = BigInteger.Pow(10, 40) + 123456789;
        field.UserResourceList[0].Amount = huge;
        field.UserResourceList[1].Amount = huge * 7;
        field.UserResourceList[2].Amount = BigInteger.Pow(2, 70) + 1;
        field.UserResourceList[3].Amount = 987654;
        field.ADBoostActiveCount = 41;
        field.BoostItemActiveCount = 63;
        field.BoostItemBuyCount = 17;
        field.ManagerSkillActiveCount = 3200;
        field.LastMineAreaId = AreaCount;
        field.ManagerTab = true;

        for (var i = 1; i <= ManagerCount; i++)
        {
            // Managers are dealt to the areas in turn: 1 to 5 go to areas 1 to 5 with order 0, and
            // 6 goes back to area 1 with order 1, so each area gets orders 0 to 39. Each boost is
            // ready again 600 seconds after it finishes.
            field.UserMiddleManagerList.Add(new UserMiddleManager
            {
                UserMiddleManagerId = i,
                MiddleManagerId = 1000 + i * 7,
                MineAreaId = 1 + (i - 1) % AreaCount,
                BuyOrder = (i - 1) / AreaCount,
                BoostFinishTime = now.AddSeconds(i),
                BoostReadyTime = now.AddSeconds(600 + i),
            });
        }

        // Both keys run on across the areas and are not reset, which keeps them unique in the
        // document: tunnels take 1 to 150, barriers 1 to 25.
        var tunnelKey = 1;
        var barrierKey = 1;
        for (var area = 1; area <= AreaCount; area++)
        {
            for (var tier = 1; tier <= TunnelsPerArea; tier++)
            {
                // Grows threefold per tier and passes the range of a long from tier 10 (3^40);
                // adding the area keeps equal tiers of different areas apart.
                var storage = BigInteger.Pow(3, 30 + tier) + area;
                field.UserMineTunnelList.Add(new UserMineTunnel
                {
                    UserMineTunnelId = tunnelKey,
                    UserMineAreaId = area,
                    MineTunnelId = area * 100 + tier,
                    Level = 400 + tier * 10,
                    Storage = storage,
                    SaveStorage = storage,
                    UserMiddleManagerId = tunnelKey <= ManagerCount ? tunnelKey : 0,
                });
                tunnelKey++;
            }
            for (var barrier = 1; barrier <= 5; barrier++)
            {
                field.UserMineBarrierList.Add(new UserMineBarrier
                {
                    UserMineBarrierId = barrierKey,
                    UserMineAreaId = area,
                    MineBarrierId = area * 10 + barrier,
                    Unlocked = barrier < 5,
                });
                // Only the fifth barrier is still locked, so it alone gets a timer, under the same
                // key; the key may move on only after this. One ad cooldown is already over and
                // the other has 25 minutes left.
                if (barrier == 5)
                {
                    field.UserMineBarrierTimerList.Add(new UserMineBarrierTimer
                    {
                        UserMineBarrierId = barrierKey,
                        ADCount = 2,
                        UnlockTime = now.AddHours(3),
                        AdCoolTime1 = now.AddMinutes(-5),
                        AdCoolTime2 = now.AddMinutes(25),
                    });
                }
                barrierKey++;
            }
            var udStorage = BigInteger.Pow(5, 40) * area;
            // Managers 151 to 155 serve here and 161 to 165 on the ground, clear of the 150 given
            // to tunnels.
            field.UserUndergroundDeliveryCenterList.Add(new UserUndergroundDeliveryCenter
            {
                UserMineAreaId = area,
                Level = 1200,
                Storage = udStorage,
                SaveStorage = udStorage,
                UserMiddleManagerId = 150 + area,
            });
            field.UserGroundDeliveryCenterList.Add(new UserGroundDeliveryCenter { UserMineAreaId = area, Level = 1500, UserMiddleManagerId = 160 + area });
            for (var guide = 1; guide <= 12; guide++)
            {
                // Twelve ids per area without overlap: area 1 ends at 12, area 2 starts at 13.
                field.UserMineAreaGuideList.Add(new UserMineAreaGuide { UserMineAreaGuideId = (area - 1) * 12 + guide, MineAreaId = area, MineAreaGuideId = guide });
            }
            field.UserMineAreaList.Add(new UserMineArea
            {
                UserMineAreaId = area,
                MineAreaId = area,
                PrestigeCount = area - 1,
                CorridorAmountManagersBought = 30,
                ElevatorAmountManagersBought = 5,
                GroundAmountManagersBought = 5,
                IdleCachFlag = area == 2,
                FirstOpenFlag = false,
                SettlementSeconds = 3600 * area,
                SettlementStorage = BigInteger.Pow(11, 20) * area,
                ADBoostFinish = now.AddHours(area),
                SaveDate = now.AddMinutes(-area),
            });
        }

        for (var step = 1; step <= 20; step++)
        {
            field.UserTutorialGuideList.Add(new UserTutorialGuide { UserTutorialGuideId = step, TutorialGuideId = step });
        }
        field.UserMineAreaGroupList.Add(new UserMineAreaGroup
        {
            UserMineAreaGroupId = 1,
            MineAreaGroupId = 1,
            UserMineWorkerId = 1,
            UndergroundDeliveryWorkerId = 1,
            UserGroundDeliveryWorkerId = 1,
        });
        foreach (var value in boostValues)
        {
            // The multiplier doubles as minutes either side of now, so all the effects are
            // running: the 2 ends in two minutes, the 1000 in a thousand.
            field.UserBoostItemEffectList.Add(new UserBoostItemEffect
            {
                MineAreaGroupId = 1,
                BoostValue = value,
                BoostStart = now.AddMinutes(-value),
                BoostFinish = now.AddMinutes(value),
            });
        }
        field.userLoopDailyEvent = new UserLoopDailyEvent { CompleteDailyEventId = 5, CompleteCount = 33, NextEventDate = now.AddHours(20) };
        for (var item = 1; item <= BoostItemCount; item++)
        {
            field.UserBuyShopItemList.Add(new UserBuyShopItem { UserBuyShopItemId = item, Count = 1, BuyTime = now.AddDays(-item) });
            // Counts cycle through 1 to 4 and are never zero: item 3 gets 4, item 4 gets 1.
            field.UserBoostItemList.Add(new UserBoostItem { UserBoostItemId = item, BoostItemId = item, Count = item % 4 + 1 });
        }
        return field;
    }
}
