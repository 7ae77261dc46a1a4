using System.Numerics;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// Player documents the scene tests start from, set in the running game's document and taken in by a
/// restart (the quit saves them), and waits for popups.
/// </summary>
internal static class SceneFixtures
{
    public const int Credit = 1000;

    /// <summary>The first tunnels of area 1 opened at a level.</summary>
    public static void OpenTunnels(this GameDriver game, int count, int level = 1)
    {
        var field = game.Rules.Document;
        for (int tier = 1; tier <= count; tier++)
        {
            if (field.UserMineTunnelList.Find(t => t.MineTunnelId == tier) is { } open)
            {
                open.Level = level;
                continue;
            }
            field.UserMineTunnelList.Add(new UserMineTunnel { UserMineTunnelId = tier, UserMineAreaId = 1, MineTunnelId = tier, Level = level });
        }
    }

    /// <summary>The first tunnel and both centers raised and each given a manager, so the area earns while away.</summary>
    public static void ManageFirstTunnel(this GameDriver game, int level = 60)
    {
        game.OpenTunnels(1, level);
        var field = game.Rules.Document;
        field.UserUndergroundDeliveryCenterList[0].Level = level;
        field.UserGroundDeliveryCenterList[0].Level = level;
        field.UserMineTunnelList.Find(t => t.MineTunnelId == 1)!.UserMiddleManagerId = game.Hire(MineAreaUnitType.Corridor);
        field.UserUndergroundDeliveryCenterList[0].UserMiddleManagerId = game.Hire(MineAreaUnitType.Elevator);
        field.UserGroundDeliveryCenterList[0].UserMiddleManagerId = game.Hire(MineAreaUnitType.Ground);
    }

    /// <summary>The first tunnel opened by tap, then managed and taken in by a restart; the area's idle income per second.</summary>
    public static BigInteger OpenAndManageFirstTunnel(this GameDriver game)
    {
        game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));
        game.ManageFirstTunnel();
        game.Restart(TimeSpan.Zero);
        var perSecond = game.Rules.GetCurrentMineAreaData().GetIdleIncome();
        return perSecond > 0 ? perSecond : throw new InvalidOperationException("The managed first shaft earns nothing while away");
    }

    public static int Hire(this GameDriver game, MineAreaUnitType kind)
    {
        var field = game.Rules.Document;
        var row = TableManager.Inst.GetManagerPool(kind, 0)[0];
        var id = field.UserMiddleManagerList.Count + 1;
        field.UserMiddleManagerList.Add(new UserMiddleManager { UserMiddleManagerId = id, MiddleManagerId = row.MiddleManagerId, MineAreaId = 1, BuyOrder = id });
        return id;
    }

    public static void SetHeld(this GameDriver game, int resourceId, BigInteger amount) =>
        game.Rules.Document.UserResourceList.Single(r => r.ResourceId == resourceId).Amount = amount;

    public static void CompleteTutorial(this GameDriver game, params int[] steps)
    {
        var list = game.Rules.Document.UserTutorialGuideList;
        foreach (var step in steps)
        {
            list.Add(new UserTutorialGuide { UserTutorialGuideId = list.Count + 1, TutorialGuideId = step });
        }
    }

    public static void CompleteMineAreaGuide(this GameDriver game, params int[] steps)
    {
        var list = game.Rules.Document.UserMineAreaGuideList;
        foreach (var step in steps)
        {
            list.Add(new UserMineAreaGuide { UserMineAreaGuideId = list.Count + 1, MineAreaGuideId = step, MineAreaId = 1 });
        }
    }

    /// <summary>Frames until a popup of the kind (other than <paramref name="other"/>) is open and has finished opening.</summary>
    public static T WaitForPopup<T>(this GameDriver game, Popup? other = null) where T : Popup
    {
        game.WaitFor(() => game.Popup<T>() is { } p && p != other && p.SceneObject.ActiveInHierarchy, $"a {typeof(T).Name}");
        game.Seconds(PopupFrame.OpenSeconds + 0.1);
        return game.Popup<T>()!;
    }

    /// <summary>How many objects carry a component of the kind and are not destroyed.</summary>
    public static int Count<T>(this GameDriver game) where T : Component =>
        game.Host.Scene.AllObjects().Count(o => o.GetComponent<T>() is { IsDestroyed: false });
}
