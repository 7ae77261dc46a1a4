using Compound;
using Table;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>
/// Views of an owned area built by a fresh rules service over a given document, so views can be
/// tested and measured on the game's own content.
/// </summary>
public static class AreaViews
{
    public static MineAreaData Build(UserField field, int mineAreaId)
    {
        GameContext.Current.Users = null;
        UserManager.Inst.UseDocument(field);
        return UserManager.Inst.GetMineAreaData(mineAreaId)!;
    }

    /// <summary>A document owning area <paramref name="mineAreaId"/> with its first tunnels open at the given levels.</summary>
    public static UserField Document(int mineAreaId, DateTime saveDate, params int[] tunnelLevels)
    {
        var field = UserField.New();
        field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = mineAreaId, MineAreaId = mineAreaId, SaveDate = saveDate });
        for (int i = 0; i < tunnelLevels.Length; i++)
        {
            field.UserMineTunnelList.Add(new UserMineTunnel
            {
                UserMineTunnelId = i + 1,
                UserMineAreaId = mineAreaId,
                MineTunnelId = i + 1,
                Level = tunnelLevels[i],
            });
        }
        return field;
    }

    /// <summary>Adds an owned area with every tunnel open, all units managed and high levels.</summary>
    public static void AddLateArea(UserField field, int mineAreaId, DateTime saveDate)
    {
        field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = mineAreaId, MineAreaId = mineAreaId, SaveDate = saveDate });
        var tunnelRows = TableManager.Inst.GetMineTunnelListByMineTunnelGroupId(TableManager.Inst.GetMineArea(mineAreaId)!.MineTunnelGroupId);
        foreach (var row in tunnelRows)
        {
            int key = field.UserMineTunnelList.Count + 1;
            field.UserMineTunnelList.Add(new UserMineTunnel
            {
                UserMineTunnelId = key,
                UserMineAreaId = mineAreaId,
                MineTunnelId = row.MineTunnelId,
                Level = 400 + row.MineTunnelTier * 10,
                UserMiddleManagerId = key,
            });
        }
        field.UserUndergroundDeliveryCenterList.Add(new UserUndergroundDeliveryCenter { UserMineAreaId = mineAreaId, Level = 1200, UserMiddleManagerId = 1 });
        field.UserGroundDeliveryCenterList.Add(new UserGroundDeliveryCenter { UserMineAreaId = mineAreaId, Level = 1500, UserMiddleManagerId = 1 });
    }
}
