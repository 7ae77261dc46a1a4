/*
 * Checks a loaded player document for states the rules cannot work with and returns the first
 * fault as a short text, or null when there is none. FindFault runs its checks in a fixed order:
 * empty rows, negative amounts, then the checks that need TableManager for areas and currencies,
 * and last the level ranges. It changes nothing in the document, so the caller decides what to do
 * with the answer.
 */
using System.Collections;
using Compound;
using Table;

namespace TorvaneMine.Player;

/// <summary>
/// Whether the rules can start on a loaded document. One that parses but breaks them (no
/// currencies, an empty row, an unknown current area, a level off its curve) counts as damaged.
/// </summary>
internal static class UserFieldCheck
{
    /// <summary>What makes the document unusable, without any of its content; null when it is sound.</summary>
    /// <exception cref="InvalidOperationException">The tables are not built yet.</exception>
    public static string? FindFault(UserField field)
    {
        // This must stay first: the checks below read members of each row inside their predicates,
        // so a null row would throw there instead of being reported as a fault.
        if (HasNullRow(field))
        {
            return "a list holds an empty row";
        }
        if (HasNegative(field))
        {
            return "an amount or a count is negative";
        }
        var tables = TableManager.Inst;
        if (tables.GetMineArea(field.LastMineAreaId) == null)
        {
            return "its current mine area is not in the tables";
        }
        // Areas the player has not opened count too, because ApplyGameAsset throws when a resource
        // has no record. The credit resource is appended since it need not belong to an area. Two
        // areas sharing a currency just repeat the same lookup.
        var currencies = tables.GetMineAreaList().Select(area => area.ResourceId).Append(UserManager.CreditResourceId);
        if (!currencies.All(id => field.UserResourceList.Exists(row => row.ResourceId == id)))
        {
            return "a currency has no record";
        }
        // An empty list passes, as TrueForAll holds when there is nothing to test. Level 0 fails,
        // while 1 and MaxLevel itself both pass.
        if (!field.UserMineTunnelList.TrueForAll(row => row.Level is >= 1 and <= MineTunnelData.MaxLevel))
        {
            return $"a tunnel's level is outside 1 to {MineTunnelData.MaxLevel}";
        }
        // Both kinds of center share one upper bound, so one message covers either list.
        if (!field.UserUndergroundDeliveryCenterList.TrueForAll(row => row.Level is >= 1 and <= DeliveryCenterData.MaxLevel)
            || !field.UserGroundDeliveryCenterList.TrueForAll(row => row.Level is >= 1 and <= DeliveryCenterData.MaxLevel))
        {
            return $"a delivery center's level is outside 1 to {DeliveryCenterData.MaxLevel}";
        }
        return null;
    }

    // Amounts held and counts of things owned or done never go below zero in play.
    private static bool HasNegative(UserField field) =>
        field.ADBoostActiveCount < 0 || field.BoostItemActiveCount < 0 || field.BoostItemBuyCount < 0 || field.ManagerSkillActiveCount < 0
        || field.userLoopDailyEvent is { CompleteCount: < 0 }
        || field.UserResourceList.Exists(row => row.Amount.Sign < 0)
        || field.UserMineTunnelList.Exists(row => row.Storage.Sign < 0)
        || field.UserUndergroundDeliveryCenterList.Exists(row => row.Storage.Sign < 0)
        || field.UserMineAreaList.Exists(row => row.SettlementStorage.Sign < 0 || row.SettlementSeconds < 0 || row.PrestigeCount < 0
            || row.CorridorAmountManagersBought < 0 || row.ElevatorAmountManagersBought < 0 || row.GroundAmountManagersBought < 0)
        || field.UserMineWorkerList.Exists(row => row.Count < 0)
        || field.UserUndergroundDeliveryWorkerList.Exists(row => row.Count < 0)
        || field.UserGroundDeliveryWorkerList.Exists(row => row.Count < 0)
        || field.UserMineBarrierTimerList.Exists(row => row.ADCount < 0)
        || field.UserBuyShopItemList.Exists(row => row.Count < 0)
        || field.UserBoostItemList.Exists(row => row.Count < 0)
        || field.UserInstanceCashItemList.Exists(row => row.Count < 0)
        || field.UserSkillPointItemList.Exists(row => row.Count < 0)
        || field.UserChestItemList.Exists(row => row.Count < 0);

    private static bool HasNullRow(UserField field)
    {
        // The non-generic IList lets lists of different row types sit in one array and be scanned
        // by one loop. The array is written by hand, so a list added to UserField goes unscanned
        // until it is named here too.
        IList[] lists =
        [
            field.UserResourceList, field.UserMiddleManagerList, field.UserMineWorkerList, field.UserUndergroundDeliveryWorkerList,
            field.UserGroundDeliveryWorkerList, field.UserMineTunnelList, field.UserMineBarrierList, field.UserMineBarrierTimerList,
            field.UserUndergroundDeliveryCenterList, field.UserGroundDeliveryCenterList, field.UserMineAreaGuideList,
            field.UserTutorialGuideList, field.UserMineAreaList, field.UserMineAreaGroupList, field.UserBoostItemEffectList,
            field.UserBuyShopItemList, field.UserBoostItemList, field.UserInstanceCashItemList, field.UserSkillPointItemList,
            field.UserChestItemList,
        ];
        foreach (var list in lists)
        {
            foreach (var row in list)
            {
                if (row == null)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
