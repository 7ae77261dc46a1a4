using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>
/// A player far into the game, made by the rules' own operations so every record is one the game
/// could have written: three areas owned, every tunnel open up to the last barrier (whose timer
/// runs), high levels, a manager on every unit and spares, the guides done, boost items, fortunes in
/// every currency; then a restart some hours later, so the game opens on it with idle income waiting.
/// </summary>
internal static class LateGame
{
    public const int Areas = 3;

    public static void PlayToLateGame(this GameDriver game, int seed)
    {
        var random = new Random(seed);
        var rules = game.Rules;
        var field = rules.Document;
        var tables = TableManager.Inst;
        foreach (var resource in field.UserResourceList)
        {
            resource.Amount = BigInteger.Pow(10, 1000);
        }
        game.SetHeld(UserManager.CreditResourceId, 1_000_000);
        foreach (var step in tables.GetTutorialGuideList())
        {
            rules.CompleteTutorialGuide(step.TutorialGuideId);
        }
        foreach (var area in tables.GetMineAreaList().Take(Areas))
        {
            rules.UnlockUserMineArea(area.MineAreaId);
            field.LastMineAreaId = area.MineAreaId;
            BuildArea(rules, area.MineAreaId, random);
        }
        foreach (var item in tables.GetCommonBoostList().Where((_, i) => i % 3 == 0))
        {
            rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_BOOST_ITEM, Key = item.BoostId, Value = 1 + random.Next(3) });
        }
        field.LastMineAreaId = 2;
        game.Restart(TimeSpan.FromHours(5));
    }

    private static void BuildArea(UserManager rules, int mineAreaId, Random random)
    {
        var area = rules.GetCurrentMineAreaData();
        var lastBarrier = area.MineBarrierDataList[^1].MineBarrier;
        foreach (var barrier in area.MineBarrierDataList.Select(b => b.MineBarrier))
        {
            rules.SetUnlockTimeMineBarrier(barrier);
            if (barrier != lastBarrier)
            {
                rules.UnlockMineBarrierByCredit(barrier, new BarrierCreditCost { Cost = 10 });
            }
        }
        foreach (var tunnel in area.MineTunnelDataList.Where(t => t.MineTunnel.MineTunnelTier <= lastBarrier.MineTunnelTier))
        {
            rules.UpgradeMineTunnel(tunnel.MineTunnel, 1);
            rules.UpgradeMineTunnel(tunnel.MineTunnel, random.Next(100, 800));
            var manager = rules.GachaMiddleManager(MineAreaUnitType.Corridor).Result!;
            rules.ArrangeCorridorMiddleManager(tunnel.UserMineTunnel!.UserMineTunnelId, manager.UserMiddleManager.UserMiddleManagerId);
        }
        rules.UpgradeUndergroundDeviveryCenter(mineAreaId, random.Next(300, 2400));
        rules.UpgradeGroundDeliveryCenter(mineAreaId, random.Next(300, 2400));
        rules.ArrangeUndergroundMiddleManager(rules.GachaMiddleManager(MineAreaUnitType.Elevator).Result!.UserMiddleManager.UserMiddleManagerId);
        rules.ArrangeGroundMiddleManager(rules.GachaMiddleManager(MineAreaUnitType.Ground).Result!.UserMiddleManager.UserMiddleManagerId);
        foreach (var kind in Enum.GetValues<MineAreaUnitType>())
        {
            rules.GachaMiddleManager(kind);
        }
        foreach (var guide in TableManager.Inst.GetMineAreaGuideList())
        {
            rules.CompleteMineAreaGuide(guide.MineAreaGuideId, mineAreaId);
        }
    }
}
