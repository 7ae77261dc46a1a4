/*
 * Collects the broken rules of a player document as readable lines, so one call reports them
 * together instead of stopping at the first. Faults makes one fault list and hands it to each
 * check in turn, and the checks only add to it. Number checks go by reflection over public fields,
 * while levels, managers and the save round trip are checked by hand-written rules. Nothing is
 * caught here, so an exception from a lookup or from reading the save back reaches the caller.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Compound;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>
/// What must hold of a player document whatever was played: no amount, count or time span below
/// zero, every level on its curve, every unit's manager a hire of its area and kind sitting on that
/// unit only, and a save that reads back to the same saved form.
/// </summary>
public static class GameInvariants
{
    /// <summary>Every broken rule, one a line; empty when the document is sound.</summary>
    public static List<string> Faults(UserField field)
    {
        var faults = new List<string>();
        NegativeNumbers(field, "document", faults);
        foreach (var list in Lists(field))
        {
            foreach (var row in list)
            {
                NegativeNumbers(row, row.GetType().Name, faults);
            }
        }
        // The daily event is a single object that may be null, not a list, so the loop over the
        // lists does not reach it.
        if (field.userLoopDailyEvent is { } daily)
        {
            NegativeNumbers(daily, nameof(User.UserLoopDailyEvent), faults);
        }
        Levels(field, faults);
        Managers(field, faults);
        if (UserFieldCheck.FindFault(field) is { } unusable)
        {
            faults.Add($"the rules would refuse the document: {unusable}");
        }
        RoundTrip(field, faults);
        return faults;
    }

    /// <summary>
    /// Only public fields typed as a list are found, so a list field added to the document is
    /// covered without a change here. A null list would make the loop in Faults throw.
    /// </summary>
    private static IEnumerable<IList> Lists(UserField field) =>
        typeof(UserField).GetFields().Where(f => typeof(IList).IsAssignableFrom(f.FieldType)).Select(f => (IList)f.GetValue(field)!);

    /// <summary>
    /// Looks at the row's own fields and does not go into nested objects. The match is on the boxed
    /// value's type, so fields other than int, long and BigInteger pass unchecked.
    /// </summary>
    private static void NegativeNumbers(object row, string what, List<string> faults)
    {
        foreach (var f in row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var negative = f.GetValue(row) switch
            {
                int n => n < 0,
                long n => n < 0,
                BigInteger n => n.Sign < 0,
                _ => false,
            };
            if (negative)
            {
                faults.Add($"{what}.{f.Name} is {f.GetValue(row)}");
            }
        }
    }

    private static void Levels(UserField field, List<string> faults)
    {
        // Both ends of the range are legal: level 1 and MaxLevel pass, 0 and MaxLevel + 1 are
        // faults.
        foreach (var tunnel in field.UserMineTunnelList.Where(t => t.Level is < 1 or > MineTunnelData.MaxLevel))
        {
            faults.Add($"tunnel {tunnel.MineTunnelId} is at level {tunnel.Level}");
        }
        foreach (var center in field.UserUndergroundDeliveryCenterList.Where(c => c.Level is < 1 or > DeliveryCenterData.MaxLevel))
        {
            faults.Add($"the elevator of area {center.UserMineAreaId} is at level {center.Level}");
        }
        foreach (var center in field.UserGroundDeliveryCenterList.Where(c => c.Level is < 1 or > DeliveryCenterData.MaxLevel))
        {
            faults.Add($"the ground center of area {center.UserMineAreaId} is at level {center.Level}");
        }
    }

    private static void Managers(UserField field, List<string> faults)
    {
        // The three kinds of unit become one list of seats, so that a manager shared between, say,
        // a tunnel and an elevator is noticed. Manager 0 means an empty seat and is dropped, or
        // all empty seats would count as one shared manager.
        var seats = field.UserMineTunnelList.Select(t => (Unit: $"tunnel {t.MineTunnelId}", Area: t.UserMineAreaId, Kind: MineAreaUnitType.Corridor, Manager: t.UserMiddleManagerId))
            .Concat(field.UserUndergroundDeliveryCenterList.Select(c => (Unit: $"elevator of area {c.UserMineAreaId}", Area: c.UserMineAreaId, Kind: MineAreaUnitType.Elevator, Manager: c.UserMiddleManagerId)))
            .Concat(field.UserGroundDeliveryCenterList.Select(c => (Unit: $"ground center of area {c.UserMineAreaId}", Area: c.UserMineAreaId, Kind: MineAreaUnitType.Ground, Manager: c.UserMiddleManagerId)))
            .Where(seat => seat.Manager != 0)
            .ToList();
        foreach (var seat in seats)
        {
            var hire = field.UserMiddleManagerList.Find(m => m.UserMiddleManagerId == seat.Manager);
            // The seat holds the id of the hire, and the hire holds the id of its table row, which
            // gives the kind. A missing hire and a missing row are reported alike.
            var row = hire == null ? null : TableManager.Inst.GetMiddleManager(hire.MiddleManagerId);
            if (hire == null || row == null)
            {
                faults.Add($"the {seat.Unit} has manager {seat.Manager}, who was never hired");
            }
            else if (row.Area != seat.Kind || hire.MineAreaId != seat.Area)
            {
                faults.Add($"the {seat.Unit} has manager {seat.Manager}, a {row.Area} manager of area {hire.MineAreaId}");
            }
        }
        foreach (var twice in seats.GroupBy(seat => seat.Manager).Where(g => g.Count() > 1))
        {
            faults.Add($"manager {twice.Key} sits on {string.Join(" and ", twice.Select(seat => seat.Unit))}");
        }
    }

    // The saved form of the document, read back and saved again, is the same bytes.
    private static void RoundTrip(UserField field, List<string> faults)
    {
        var saved = UserBinary.UserFieldToBytes(field);
        var again = UserBinary.UserFieldToBytes(UserBinary.BytesToUserField(saved));
        var (first, second) = (Plain(saved), Plain(again));
        if (first != second)
        {
            // Zip ends with the shorter text, so when one text is the beginning of the other, the
            // position is the shorter one's length.
            int at = first.Zip(second).TakeWhile(pair => pair.First == pair.Second).Count();
            faults.Add($"the document does not load back equal; from character {at}: saved …{Around(first, at)}… read back …{Around(second, at)}…");
        }
    }

    private static string Plain(byte[] saved) =>
        System.Text.Encoding.UTF8.GetString(GzipMember.Decompress(UserBinary.DecryptBytesFromBytes_Aes(saved)!, UserBinary.MaxDocumentBytes));

    /// <summary>
    /// Starts up to 40 characters before the position and takes at most 120. For position 100 in a
    /// text of 130, it starts at 60 and takes the 70 left; for position 10 it starts at 0.
    /// </summary>
    private static string Around(string text, int at) => text.Substring(Math.Max(0, at - 40), Math.Min(text.Length - Math.Max(0, at - 40), 120));
}
