/*
 * Runs a mine area without the game's own scene controller. Build turns the rules' area data into
 * slot records, grids and frame data, then seeds income and the first tick. After that Update
 * advances the simulations and calls Tick on each new second, and LateUpdate turns their state
 * into figures. Tick calls OnChangeIncome when a slot or frame reports a change, and that
 * recomputes income, upgradable tier and bottleneck. The tunnel records in one shared list feed
 * both tunnel grids, the simulations and the income sums.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.Tools.MineScreen;

/// <summary>
/// Builds the current mine area of the rules service from the game's slots and frames into a
/// <see cref="MineSceneLayout"/>, and runs it as the scene will: the once-a-second tick of slots, frames,
/// boosts and HUD, the simulation every frame, then the culling and the figure pass.
/// </summary>
internal sealed class MineRig : Component, ITunnelSlotGrid
{
    private const float TierPitch = MineGeometry.TierPitch;

    private MineSceneLayout layout = null!;
    private MineAreaData area = null!;
    private readonly List<TunnelSlotData> tunnels = [];
    private readonly List<BarrierSlotData> barriers = [];
    /// <summary>
    /// The tunnel and background grids are filled from the same list, so a shaft and its background
    /// share one data record.
    /// </summary>
    private SceneZeltoDynamicSlot<TunnelSlotData, TunnelSlot>.Grid tunnelGrid = null!;
    private SceneZeltoDynamicSlot<TunnelSlotData, TunnelBGSlot>.Grid tunnelBGGrid = null!;
    private SceneZeltoDynamicSlot<BarrierSlotData, BarrierSlot>.Grid barrierGrid = null!;
    private readonly BoostProcessor boost = new();
    private readonly LoopDailyEventProcessor daily = new();
    private UDCenterFrameData ud = null!;
    private GDCenterFrameData gd = null!;
    /// <summary>
    /// Whole seconds, to gate Tick; lastUpdate below keeps the fraction, because the simulation
    /// step is measured from it.
    /// </summary>
    private DateTime lastTick;
    private DateTime lastUpdate;

    public MineSceneLayout Layout => layout;

    /// <summary>
    /// Call once, before the first Update or LateUpdate, which use the grids and frame data without
    /// a null check. A second call would append to the tunnel and barrier lists, which are not
    /// cleared.
    /// </summary>
    public void Build(MineSceneLayout layout)
    {
        this.layout = layout;
        var rules = UserManager.Inst;
        area = rules.GetCurrentMineAreaData();
        int areaId = area.MineArea.MineAreaId;
        var art = MineAreaResourceConfig.Load(areaId) ?? MineAreaResourceConfig.LoadDefault();
        var currency = CurrencyResourceConfig.Load(area.MineArea.ResourceId) ?? CurrencyResourceConfig.LoadDefault();
        layout.View.ResrouceConfigView.ApplyMineAreaResourceConfig(art);
        lastUpdate = UserManager.Now;
        lastTick = UserManager.NowSecond;
        boost.Initialize(new BoostProcessorInitData
        {
            CurrentMineAreaData = area,
            MineAreaDataListGroup = rules.GetMineAreaDataListByMineAreaGroupId(area.MineArea.MineAreaGroupId),
            GetShortestUserBoostItemEffect = rules.GetShortestUserBoostItemEffect,
        }, lastTick);

        // Highest open tier. DefaultIfEmpty makes it 0 when every shaft is sealed, where Max alone
        // would throw.
        int opened = area.MineTunnelDataList.Where(t => !t.IsSealed()).Select(t => t.MineTunnel.MineTunnelTier).DefaultIfEmpty(0).Max();
        // A locked barrier at or above the deepest open shaft stops the next purchase. With tier 5
        // open and the tier 5 barrier locked, purchasable stays 5; once it is unlocked,
        // purchasable is 6.
        bool heldBack = area.MineBarrierDataList.Exists(b => b.MineBarrier.MineTunnelTier <= opened && !b.IsUnlocked());
        int purchasable = heldBack ? opened : opened + 1;
        var resource = rules.GetResource(area.MineArea.ResourceId);
        foreach (var tunnel in area.MineTunnelDataList)
        {
            // A tunnel with no user record has no manager id to look up, so its manager data stays
            // null.
            tunnels.Add(new TunnelSlotData
            {
                MineTunnelData = tunnel,
                MiddleManagerData = tunnel.UserMineTunnel == null ? null : rules.GetMiddleManagerData(tunnel.UserMineTunnel.UserMiddleManagerId),
                ResourceId = area.MineArea.ResourceId,
                Snapshot = tunnel.GetSnapshot(),
                PurchasableMaxTier = purchasable,
                UnlockedPurchasableByCredit = true,
                GetMineAreaGroupIncome = boost.GetMineAreaGroupIncome,
                ApplyGameAssetResultProcess = ApplyGameAssetResultProcess,
                MineAreaResourceConfig = art,
                CurrencyResourceData = currency,
                IngameBound = layout.IngameBound,
            });
        }
        // The factories use the layout field, which is why it is set first. This grid also has to
        // exist before the elevator frame is initialised, since that frame receives this rig and
        // can call FindTunnelSlot.
        tunnelGrid = new(CreateTunnelSlot, slot => slot.SceneObject.Destroy());
        tunnelGrid.ApplyList(tunnels);
        tunnelBGGrid = new(CreateTunnelBGSlot, slot => slot.SceneObject.Destroy());
        tunnelBGGrid.ApplyList(tunnels);
        foreach (var barrier in area.MineBarrierDataList)
        {
            // A balance equal to the cost counts as enough.
            var record = new BarrierSlotData
            {
                MineBarrierData = barrier,
                OpenedMineTunnelMaxTier = opened,
                CostStrCashed = barrier.BarrierCost.ToUIString(),
                IsPurchasable = barrier.BarrierCost <= resource,
                MineAreaResourceConfig = art,
                CurrencyResourceData = currency,
                BarrierCreditCost = TableManager.Inst.GetBarrierCreditCost(barrier.MineBarrier.Cooltime),
            };
            record.UpdateBarrierSlotState();
            barriers.Add(record);
        }
        barrierGrid = new(CreateBarrierSlot, slot => slot.SceneObject.Destroy());
        barrierGrid.ApplyList(barriers);

        // The number of open shafts, not the deepest tier; it sizes both the elevator frame and
        // its rail.
        int count = tunnels.Count(t => !t.IsSealed);
        ud = new UDCenterFrameData
        {
            UndergroundDeliveryCenterData = area.UndergroundDeliveryCenterData!,
            ResourceId = area.MineArea.ResourceId,
            MineAreaResourceData = art,
            CurrencyResourceData = currency,
        };
        layout.UDCenterFrame.Initialize(ud, area.MineTunnelDataList, this, count, ApplyGameAssetResultProcess);
        gd = new GDCenterFrameData
        {
            GroundDeliveryCenterData = area.GroundDeliveryCenterData!,
            ResourceId = area.MineArea.ResourceId,
            MineAreaId = areaId,
            BoostProcessor = boost,
            MineAreaGroupData = area.MineAreaGroupData,
            MineAreaResourceData = art,
            CurrencyResourceData = currency,
        };
        // Comes after the elevator frame's own Initialize because that frame is passed in here.
        layout.GDCenterFrame.Initialize(gd, layout.UDCenterFrame, ApplyGameAssetResultProcess);
        layout.SetElevatorRail(count);

        var hud = layout.View.HUDView;
        layout.View.ApplyCredit(rules.GetResource(1000));
        hud.ApplyMineAreaData(area);
        hud.ApplyBoostProcessor(boost);
        layout.View.ApplyResouce(resource);
        daily.Initialize(UserManager.Now, rules, layout.LoopDailyEventView);
        // Called directly so that income, upgradable tier and bottleneck are set even if the first
        // tick reports no change.
        OnChangeIncome();
        Tick(UserManager.NowSecond);
    }

    /// <summary>
    /// Slots that have no data yet compare as null and do not match.
    /// </summary>
    public ITunnelStorageSlot? FindTunnelSlot(int mineTunnelId) =>
        tunnelGrid.FindSlot(slot => slot.GetData()?.MineTunnelData.MineTunnel.MineTunnelId == mineTunnelId);

    /// <summary>Scrolls the view down by <paramref name="distance"/> canvas units.</summary>
    public void ScrollDown(float distance) => layout.TunnelScrollView.MoveRelative(new Vector3(0f, distance, 0f));

    protected override void Update()
    {
        var now = UserManager.Now;
        var second = UserManager.NowSecond;
        if (second > lastTick)
        {
            lastTick = second;
            Tick(second);
        }
        // Measured on UserManager's clock, so time spent in a stall arrives as one large step in
        // the next frame.
        float delta = (float)(now - lastUpdate).TotalSeconds;
        lastUpdate = now;
        foreach (var tunnel in tunnels)
        {
            if (!tunnel.IsSealed)
            {
                tunnel.SimulationProcessor.Simulation(delta);
            }
        }
        ud.SimulationProcessor.Simulation(delta);
        gd.SimulationProcessor.Simulation(delta);
    }

    protected override void LateUpdate()
    {
        var panel = layout.TunnelScrollView.Panel;
        tunnelGrid.ForEach(slot => slot.Culling(panel));
        var pool = layout.MineWorkerPool;
        // Every open shaft releases before the first one syncs, so workers given back by a lower
        // shaft are in the pool when a higher one needs them. Merging the two loops would lose
        // that.
        foreach (var tunnel in tunnels.Where(t => !t.IsSealed))
        {
            tunnel.SimulationProcessor.ReleasePool(pool);
        }
        foreach (var tunnel in tunnels.Where(t => !t.IsSealed))
        {
            tunnel.SimulationProcessor.SyncPool(pool);
        }
        // Has to follow the sync loop: only then is it settled which pooled workers stay unused
        // this frame.
        pool.ReadyPoolSetZeroPosition();
        ud.SimulationProcessor.SyncRender();
        gd.SimulationProcessor.SyncRender();
    }

    private void Tick(DateTime second)
    {
        var credit = UserManager.Inst.GetResource(1000);
        boost.UpdateTick(second, false);
        daily.UpdateTick(second, UserManager.Inst, layout.LoopDailyEventView);
        bool changed = false;
        // The |= operator always evaluates its right side, so each slot is ticked even after one
        // has reported a change. With || the later slots and frames would miss their tick.
        tunnelGrid.ForEach(slot => changed |= slot.UpdateTick(credit, second));
        barrierGrid.ForEach(slot => slot.UpdateTick(credit, second));
        changed |= layout.UDCenterFrame.UpdateTick(second, 0);
        changed |= layout.GDCenterFrame.UpdateTick(second);
        if (changed)
        {
            OnChangeIncome();
        }
        // Read after the possible OnChangeIncome, so the HUD shows the boost figures of this tick.
        layout.View.HUDView.ApplyBoostIncomeUIData(boost.GetBoostIncomeUIData());
        layout.View.HUDView.ApplyBoostProcessor(boost);
    }

    /// <summary>
    /// The order matters: the boost processor takes in the change before its idle income is read,
    /// and the slots are ticked last so they pick up the new upgradable tier and bottleneck.
    /// </summary>
    private void OnChangeIncome()
    {
        var now = UserManager.Now;
        boost.OnChangeCurrentMineAreaIdleIncome(now);
        layout.View.HUDView.ApplyIdleIncome(boost.GetIdleIncome());
        // Takes the last match in list order, so it is the deepest one only while the tunnels are
        // listed by tier. With none upgradable it is 0.
        int upgradable = tunnels.LastOrDefault(t => t.IsUpgradable())?.Tier ?? 0;
        tunnels.ForEach(t => t.UpgradableMaxTier = upgradable);
        var bottleneck = Bottleneck();
        tunnelGrid.ForEach(slot => slot.OnChangeBottleneck(bottleneck));
        layout.UDCenterFrame.OnChangeBottleneck(bottleneck);
        layout.GDCenterFrame.OnChangeBottleneck(bottleneck);
        boost.UpdateTick(now, true);
        var credit = UserManager.Inst.GetResource(1000);
        // The result is dropped on purpose: acting on it here would call this method again from
        // within itself.
        tunnelGrid.ForEach(slot => slot.UpdateTick(credit, now));
    }

    /// <summary>
    /// Finds the stage with the least income. Ties go to the shafts first, then the elevator:
    /// shafts 50, elevator 40, ground 40 gives Elevator, and shafts 40 with the same two gives
    /// Corridor.
    /// </summary>
    private MineAreaUnitType Bottleneck()
    {
        var mined = BigInteger.Zero;
        foreach (var tunnel in tunnels.Where(t => !t.IsSealed))
        {
            mined += tunnel.SimulationProcessor.GetIncome();
        }
        var elevator = ud.SimulationProcessor.GetIncome();
        var ground = gd.SimulationProcessor.GetIncome();
        var (kind, least) = elevator <= ground ? (MineAreaUnitType.Elevator, elevator) : (MineAreaUnitType.Ground, ground);
        return mined <= least ? MineAreaUnitType.Corridor : kind;
    }

    /// <summary>
    /// Reads both balances again from UserManager instead of working them out from the result.
    /// </summary>
    private void ApplyGameAssetResultProcess(ApplyGameAssetResult result)
    {
        layout.View.ApplyResouce(UserManager.Inst.GetResource(area.MineArea.ResourceId));
        layout.View.ApplyCredit(UserManager.Inst.GetResource(1000));
    }

    // The scene's factories place each row at its tier before it is initialised, so the miners' anchors start right.
    private TunnelSlot CreateTunnelSlot(TunnelSlotData data)
    {
        var slot = GenericPrefab.Instantiate<TunnelSlot>()!;
        // Tier 1 sits at y = 0 and tier 3 two pitches below it.
        Place(slot.Transform, layout.TunnelUIGrid.Transform, -TierPitch * (data.Tier - 1));
        slot.simulationProcessorView.ScrollPanel = layout.TunnelScrollView.Panel;
        slot.Initialize(data, UserManager.Now);
        return slot;
    }

    private TunnelBGSlot CreateTunnelBGSlot(TunnelSlotData data)
    {
        var slot = GenericPrefab.Instantiate<TunnelBGSlot>()!;
        Place(slot.Transform, layout.TunnelBGUIGrid.Transform, -TierPitch * (data.Tier - 1));
        slot.SetData(data);
        return slot;
    }

    private BarrierSlot CreateBarrierSlot(BarrierSlotData data)
    {
        var slot = GenericPrefab.Instantiate<BarrierSlot>()!;
        // There is no minus one here, so a barrier at tier 5 lies where the tier 6 shaft would be,
        // the row it blocks.
        Place(slot.Transform, layout.BarrierRoot, -TierPitch * data.MineBarrier.MineTunnelTier);
        slot.SetData(data);
        return slot;
    }

    private static void Place(Transform slot, Transform parent, float y)
    {
        // Parent first, because the local position is meant as an offset from the new parent.
        slot.SetParent(parent);
        slot.LocalPosition = new Vector3(0f, y, 0f);
    }
}
