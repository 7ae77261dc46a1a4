/*
 * Plays a varied sequence of operations, saves, loads the result through Init and saves again,
 * expecting the same JSON both times. The operations touch tunnels, centers, barriers, a manager,
 * a boost item and a second area, so that many kinds of record make the round trip.
 */
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class RulesSaveReloadTests : IDisposable
{
    private readonly RulesHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void A_played_document_survives_save_and_init_record_for_record()
    {
        var rules = harness.Rules;
        rules.Init();
        harness.SetResource(1, System.Numerics.BigInteger.Pow(10, 40));
        harness.SetResource(1000, 500);
        var area = rules.GetCurrentMineAreaData();
        rules.UpgradeMineTunnel(area.MineTunnelDataList[0].MineTunnel, 1);
        // The first call opens the tunnel at level 1 and this one adds 30, giving the 31 checked
        // at the end.
        rules.UpgradeMineTunnel(area.MineTunnelDataList[0].MineTunnel, 30);
        rules.PurchaseMineTunnelByCredit(area.MineTunnelDataList[1].MineTunnel, new MineTunnelCreditCost { Cost = 10 });
        rules.UpgradeUndergroundDeviveryCenter(1, 12);
        rules.UpgradeGroundDeliveryCenter(1, 7);
        rules.SetUnlockTimeMineBarrier(area.MineBarrierDataList[0].MineBarrier);
        rules.SetUnlockTimeMineBarrier(area.MineBarrierDataList[1].MineBarrier);
        rules.UnlockMineBarrierByCredit(area.MineBarrierDataList[1].MineBarrier, new BarrierCreditCost { Cost = 3 });
        harness.Hire(1, MineAreaUnitType.Corridor);
        rules.ApplyGameAsset(new DefineStruct.GameAsset { AssetType = DefineStruct.AssetType.ADD_BOOST_ITEM, Key = 3, Value = 2 });
        rules.UnlockUserMineArea(2);
        rules.Save();
        var saved = SaveText.DecodeJson(harness.Store.GetString(UserBinary.SaveKey));

        // The clock isn't advanced between the two saves, so a difference would come from loading
        // or saving, not from elapsed time.
        rules.Init();
        rules.Save();

        Assert.Equal(saved, SaveText.DecodeJson(harness.Store.GetString(UserBinary.SaveKey)));
        // One record comes from upgrading the first tunnel, the other from buying the second.
        Assert.Equal(2, harness.Field.UserMineTunnelList.Count);
        // The area is fetched again because the earlier variable was taken before the reload.
        Assert.Equal(31, rules.GetCurrentMineAreaData().MineTunnelDataList[0].UserMineTunnel!.Level);
    }
}
