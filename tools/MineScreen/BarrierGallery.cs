/*
 * Shows five hand-made barrier states in one column, without running the mine. Build lays out the
 * scene, fills the HUD from UserManager, makes a BarrierSlot for each state and collects the slots
 * in a gallery component. From then on Update refreshes them once per clock second through Tick.
 * UserManager must already hold a document whose current area has at least five barriers.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using TorvaneMine.Tables;
using User;

namespace TorvaneMine.Tools.MineScreen;

/// <summary>The area's barriers stacked one per row, each in another state, ticking as the scene ticks them.</summary>
internal sealed class BarrierGallery : Component
{
    private readonly List<BarrierSlot> slots = [];
    /// <summary>
    /// The last whole second passed to Tick; Update compares the clock with it.
    /// </summary>
    private DateTime lastTick;

    public static void Build(SceneObject root, DateTime now)
    {
        var layout = MineSceneLayout.Build(root);
        var art = MineAreaResourceConfig.Load(1);
        var currency = CurrencyResourceConfig.Load(1);
        layout.View.ResrouceConfigView.ApplyMineAreaResourceConfig(art);
        var area = UserManager.Inst.GetCurrentMineAreaData();
        layout.View.HUDView.ApplyMineAreaData(area);
        layout.View.ApplyResouce(UserManager.Inst.GetResource(1));
        layout.View.ApplyCredit(UserManager.Inst.GetResource(1000));
        layout.View.HUDView.ApplyIdleIncome(BigInteger.Zero);
        layout.View.HUDView.ApplyBoostIncomeUIData(new BoostIncomeUIData());
        layout.View.HUDView.ApplyBoostProcessor(new BoostProcessor());
        var gallery = root.AddComponent<BarrierGallery>();
        // A record's MineBarrierId is its row index plus one, as with rows[4] and id 5. The first
        // countdown, 7985 seconds, is 2 h 13 min 5 s, and its ad waits are one second short of an
        // hour.
        var rows = area.MineBarrierDataList;
        (MineBarrier Row, int Opened, UserMineBarrier? Barrier, UserMineBarrierTimer? Timer, bool Affordable)[] states =
        [
            (rows[4].MineBarrier, 25, new() { MineBarrierId = 5 }, null, true),
            (rows[0].MineBarrier, 5, null, null, true),
            (rows[1].MineBarrier, 10, new() { MineBarrierId = 2 }, new() { UnlockTime = now.AddSeconds(7985), AdCoolTime1 = now.AddSeconds(3599), AdCoolTime2 = now.AddSeconds(3599) }, true),
            (rows[2].MineBarrier, 15, new() { MineBarrierId = 3 }, new() { UnlockTime = now.AddHours(19).AddMinutes(2), AdCoolTime1 = now, AdCoolTime2 = now }, false),
            (rows[3].MineBarrier, 3, null, null, false),
        ];
        for (int i = 0; i < states.Length; i++)
        {
            var (row, opened, barrier, timer, affordable) = states[i];
            var cost = UserManager.Inst.GetMineBarrierUnlockCost(row);
            var data = new BarrierSlotData
            {
                MineBarrierData = new MineBarrierData(row, barrier, timer, cost),
                OpenedMineTunnelMaxTier = opened,
                CostStrCashed = cost.ToUIString(),
                IsPurchasable = affordable,
                MineAreaResourceConfig = art,
                CurrencyResourceData = currency,
                BarrierCreditCost = TableManager.Inst.GetBarrierCreditCost(row.Cooltime),
            };
            // Runs once the initializer has filled the fields and before the slot receives the
            // data, so that SetData sees the finished state.
            data.UpdateBarrierSlotState();
            var slot = GenericPrefab.Instantiate<BarrierSlot>()!;
            slot.Transform.SetParent(layout.BarrierRoot);
            // Placed by list position, not by the barrier's own tier, so the rows are stacked
            // without gaps.
            slot.Transform.LocalPosition = new Vector3(0f, -MineGeometry.TierPitch * i, 0f);
            slot.SetData(data);
            gallery.slots.Add(slot);
        }
        // Both centre frames are hidden because this method never initialises them.
        layout.UDCenterFrame.SceneObject.SetActive(false);
        layout.GDCenterFrame.SceneObject.SetActive(false);
        layout.SetElevatorRail(0);
        layout.TunnelScrollView.MoveRelative(new Vector3(0f, 200f, 0f));
        // Ticking here fills in the countdowns at once; Update then waits for the next second.
        gallery.lastTick = UserManager.NowSecond;
        gallery.Tick(gallery.lastTick);
    }

    protected override void Update()
    {
        var second = UserManager.NowSecond;
        // Further frames in the same second are skipped, and a stall of several seconds brings one
        // tick, not several.
        if (second > lastTick)
        {
            lastTick = second;
            Tick(second);
        }
    }

    private void Tick(DateTime second)
    {
        var credit = UserManager.Inst.GetResource(1000);
        foreach (var slot in slots)
        {
            slot.UpdateTick(credit, second);
        }
    }
}
