using System.Numerics;
using Compound;
using DefineStruct;
using Foundation;
using TorvaneMine.UI;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using static TorvaneMine.MineScene.MineGeometry;

namespace TorvaneMine.MineScene;

/// <summary>
/// The mine's column: the tunnel and barrier records with their slots, the two centers, the three tier
/// values, the sizes that follow the tunnel count, and the simulation of them all.
/// </summary>
public sealed class MineColumn(MineSceneLayout layout, Func<bool> firstGuideDone) : ITunnelSlotGrid
{
    /// <summary>The bottom button and the focus bound stop at this tier even with 30 tunnels.</summary>
    public const int DeepestFocusTier = 29;
    public const float FocusBoundBase = 1512f;
    /// <summary>With one tunnel and its first guide still running, the view keeps to the top.</summary>
    public const float FocusBoundFirstTunnel = 1292f;

    private readonly List<TunnelSlotData> tunnelSlotDataList = [];
    private readonly List<BarrierSlotData> barrierSlotDataList = [];
    private SceneZeltoDynamicSlot<TunnelSlotData, TunnelSlot>.Grid tunnelGrid = null!;
    private SceneZeltoDynamicSlot<TunnelSlotData, TunnelBGSlot>.Grid tunnelBGGrid = null!;
    private SceneZeltoDynamicSlot<BarrierSlotData, BarrierSlot>.Grid barrierGrid = null!;
    private UDCenterFrameData udCenterFrameData = null!;
    private GDCenterFrameData gdCenterFrameData = null!;
    private int openedMineTunnelMaxTier;
    private int purchasableMaxTier;
    private int tunnelCount;
    private bool unlockedPurchasableByCredit;

    public IReadOnlyList<TunnelSlotData> TunnelSlotDataList => tunnelSlotDataList;

    public IReadOnlyList<BarrierSlotData> BarrierSlotDataList => barrierSlotDataList;

    public SceneZeltoDynamicSlot<TunnelSlotData, TunnelSlot>.Grid TunnelGrid => tunnelGrid;

    public SceneZeltoDynamicSlot<BarrierSlotData, BarrierSlot>.Grid BarrierGrid => barrierGrid;

    public UDCenterFrame UDCenterFrame => layout.UDCenterFrame;

    public GDCenterFrame GDCenterFrame => layout.GDCenterFrame;

    public UDCenterFrameData UDCenterFrameData => udCenterFrameData;

    public GDCenterFrameData GDCenterFrameData => gdCenterFrameData;

    public int OpenedMineTunnelMaxTier => openedMineTunnelMaxTier;

    public int PurchasableMaxTier => purchasableMaxTier;

    public int TunnelCount => tunnelCount;

    /// <summary>Opening tunnels with Doder Ozod is offered.</summary>
    public bool UnlockedPurchasableByCredit => unlockedPurchasableByCredit;

    /// <summary>The tier values of the area as built: the deepest opened tunnel, the deepest that may be opened.</summary>
    public void StartTiers(MineAreaData area, bool creditPurchaseOffered)
    {
        openedMineTunnelMaxTier = area.MineTunnelDataList.Where(t => !t.IsSealed()).Select(t => t.MineTunnel.MineTunnelTier).DefaultIfEmpty(0).Max();
        purchasableMaxTier = CalcPurchasableMaxTier(openedMineTunnelMaxTier);
        unlockedPurchasableByCredit = creditPurchaseOffered;
    }

    /// <summary>The tunnel records, with a slot and a background slot each.</summary>
    public void ApplyTunnels(List<TunnelSlotData> records)
    {
        tunnelSlotDataList.AddRange(records);
        tunnelGrid = new(CreateTunnelSlot, DestoryTunnelSlot, CreateTunnelSlotList);
        tunnelGrid.ApplyList(tunnelSlotDataList);
        layout.TunnelUIGrid.Reposition();
        tunnelCount = tunnelSlotDataList.Count(t => !t.IsSealed);
        tunnelBGGrid = new(CreateTunnelBGSlot, DestroyTunnelBGSlot, CreateTunnelBGSlotList);
        tunnelBGGrid.ApplyList(tunnelSlotDataList);
        layout.TunnelBGUIGrid.Reposition();
    }

    public void ApplyBarriers(List<BarrierSlotData> records)
    {
        barrierSlotDataList.AddRange(records);
        barrierGrid = new(CreateBarrierSlot, DestroyBarrierSlot);
        barrierGrid.ApplyList(barrierSlotDataList);
    }

    /// <summary>The two centers' records, and their frames initialised with them.</summary>
    public void InitializeCenters(UDCenterFrameData ud, GDCenterFrameData gd, List<MineTunnelData> tunnels, Action<ApplyGameAssetResult> apply)
    {
        udCenterFrameData = ud;
        layout.UDCenterFrame.Initialize(ud, tunnels, this, tunnelCount, apply);
        gdCenterFrameData = gd;
        layout.GDCenterFrame.Initialize(gd, layout.UDCenterFrame, apply);
    }

    /// <summary>The tunnel right below a locked barrier cannot be opened until the barrier is.</summary>
    public static int CalcPurchasableMaxTier(int openedMineTunnelMaxTier)
    {
        bool heldBack = Holdings.CurrentArea.MineBarrierDataList.Exists(b => b.MineBarrier.MineTunnelTier <= openedMineTunnelMaxTier && !b.IsUnlocked());
        return heldBack ? openedMineTunnelMaxTier : openedMineTunnelMaxTier + 1;
    }

    public void SetPurchasableMaxTier(int tier)
    {
        if (tier == purchasableMaxTier)
        {
            return;
        }
        purchasableMaxTier = tier;
        tunnelSlotDataList.ForEach(data => data.PurchasableMaxTier = tier);
        tunnelGrid.ForEach(slot => slot.InvalidateData());
    }

    public void SetOpenedMineTunnelMaxTier(int tier)
    {
        if (tier == openedMineTunnelMaxTier)
        {
            return;
        }
        openedMineTunnelMaxTier = tier;
        foreach (var data in barrierSlotDataList)
        {
            data.OpenedMineTunnelMaxTier = tier;
            data.UpdateBarrierSlotState();
        }
        barrierGrid.ForEach(slot => slot.InvalidateData());
    }

    /// <summary>The deepest tunnel whose one-level step is affordable carries the bottleneck arrow.</summary>
    public void UpdateUpgradableMineTunnelMaxTier()
    {
        int tier = 0;
        for (int i = tunnelSlotDataList.Count - 1; i >= 0; i--)
        {
            if (tunnelSlotDataList[i].IsUpgradable())
            {
                tier = tunnelSlotDataList[i].Tier;
                break;
            }
        }
        tunnelSlotDataList.ForEach(data => data.UpgradableMaxTier = tier);
    }

    /// <summary>The shaft and the reach of the view follow the number of opened tunnels.</summary>
    public void SetTunnelCount(int count, bool onInitialize)
    {
        tunnelCount = count;
        if (!onInitialize)
        {
            layout.UDCenterFrame.UpdateSnapshot(count);
        }
        layout.SetElevatorRail(count);
        layout.FocusTunnelBound.Height = (int)FocusBoundHeight(count, firstGuideDone());
    }

    /// <summary>How far down the view may scroll for a number of opened tunnels.</summary>
    public static float FocusBoundHeight(int tunnelCount, bool firstGuideDone)
    {
        int tiers = Math.Min(DeepestFocusTier, tunnelCount);
        if (tiers == 1 && !firstGuideDone)
        {
            return FocusBoundFirstTunnel;
        }
        return TierPitch * (tiers - 1) + FocusBoundBase;
    }

    /// <summary>Doder Ozod purchases of tunnels are offered from now on.</summary>
    public void UnlockPurchasableByCredit(BigInteger credit, DateTime now)
    {
        unlockedPurchasableByCredit = true;
        tunnelSlotDataList.ForEach(data => data.UnlockedPurchasableByCredit = true);
        tunnelGrid.ForEach(slot => slot.UpdateTick(credit, now));
    }

    public TunnelSlot? GetFirstTunnelSlot() => tunnelGrid.Count() > 0 ? tunnelGrid.GetSlotAt(0) : null;

    /// <summary>The slot of the deepest opened tunnel.</summary>
    public TunnelSlot? GetLastTunnelSlot() =>
        openedMineTunnelMaxTier >= 1 && openedMineTunnelMaxTier <= tunnelGrid.Count() ? tunnelGrid.GetSlotAt(openedMineTunnelMaxTier - 1) : null;

    /// <summary>The slot below, when that tunnel is opened.</summary>
    public TunnelSlot? GetNextTunnelSlot(TunnelSlotData data)
    {
        int tier = data.Tier + 1;
        return tier <= openedMineTunnelMaxTier ? SlotAtTier(tier) : null;
    }

    /// <summary>The slot above, when this tunnel is opened.</summary>
    public TunnelSlot? GetPrevTunnelSlot(TunnelSlotData data) => data.IsSealed ? null : SlotAtTier(data.Tier - 1);

    public TunnelSlot? GetTunnelSlot(int mineTunnelId) =>
        tunnelGrid.FindSlot(slot => slot.GetData()?.MineTunnelData.MineTunnel.MineTunnelId == mineTunnelId);

    /// <summary>The slot showing a tunnel, for the elevator's loads.</summary>
    public ITunnelStorageSlot? FindTunnelSlot(int mineTunnelId) => GetTunnelSlot(mineTunnelId);

    public TunnelSlot? SlotAtTier(int tier) => tunnelGrid.FindSlot(slot => slot.GetData()?.Tier == tier);

    /// <summary>New figures and level-up choices for the tunnel, and its two slots redrawn.</summary>
    public void RefreshTunnel(TunnelSlotData data)
    {
        data.UpdateCurrentSnapshot(UserManager.Now);
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        tunnelGrid.FindSlot(slot => slot.GetData() == data)?.InvalidateData();
        tunnelBGGrid.FindSlot(slot => slot.GetData() == data)?.InvalidateData();
    }

    /// <summary>The once-a-second timers of every slot and both frames; true when a manager's skill changed state.</summary>
    public bool TickUnits(BigInteger credit, DateTime nowSecond)
    {
        bool skillChanged = false;
        tunnelGrid.ForEach(slot => skillChanged |= slot.UpdateTick(credit, nowSecond));
        barrierGrid.ForEach(slot => slot.UpdateTick(credit, nowSecond));
        skillChanged |= layout.UDCenterFrame.UpdateTick(nowSecond, tunnelCount);
        skillChanged |= layout.GDCenterFrame.UpdateTick(nowSecond);
        return skillChanged;
    }

    /// <summary>The prices that follow the group income, in every slot.</summary>
    public void TickSlots(BigInteger credit, DateTime now)
    {
        tunnelGrid.ForEach(slot => slot.UpdateTick(credit, now));
        barrierGrid.ForEach(slot => slot.UpdateTick(credit, now));
    }

    /// <summary>Every open tunnel in list order, then the elevator, then the ground center, by the same seconds.</summary>
    public void Simulate(float delta)
    {
        foreach (var tunnel in tunnelSlotDataList)
        {
            if (!tunnel.IsSealed)
            {
                tunnel.SimulationProcessor.Simulation(delta);
            }
        }
        udCenterFrameData.SimulationProcessor.Simulation(delta);
        gdCenterFrameData.SimulationProcessor.Simulation(delta);
    }

    /// <summary>After all objects have updated: the tunnels off screen hidden, and the figures lent again.</summary>
    public void AfterUpdate()
    {
        var panel = layout.TunnelScrollView.Panel;
        tunnelGrid.ForEach(slot => slot.Culling(panel));
        UpdateDummyWorkerRender();
    }

    // Miners are lent only to the tunnels on screen, so the pool is emptied and refilled every frame.
    private void UpdateDummyWorkerRender()
    {
        var pool = layout.MineWorkerPool;
        foreach (var tunnel in tunnelSlotDataList)
        {
            if (!tunnel.IsSealed)
            {
                tunnel.SimulationProcessor.ReleasePool(pool);
            }
        }
        foreach (var tunnel in tunnelSlotDataList)
        {
            if (!tunnel.IsSealed)
            {
                tunnel.SimulationProcessor.SyncPool(pool);
            }
        }
        pool.ReadyPoolSetZeroPosition();
        udCenterFrameData.SimulationProcessor.SyncRender();
        gdCenterFrameData.SimulationProcessor.SyncRender();
    }

    // Each row is placed at its tier before it is initialised, so its miners' anchors start right.
    private TunnelSlot CreateTunnelSlot(TunnelSlotData data)
    {
        var slot = GenericPrefab.Instantiate<TunnelSlot>() ?? throw new InvalidOperationException("The tunnel template has no TunnelSlot.");
        slot.simulationProcessorView.ScrollPanel = layout.TunnelScrollView.Panel;
        Place(slot.Transform, layout.TunnelUIGrid.Transform, -TierPitch * (data.Tier - 1));
        slot.Initialize(data, UserManager.Now);
        return slot;
    }

    private TunnelSlot[] CreateTunnelSlotList(IEnumerator<TunnelSlotData> data, int count) => CreateInBulk(data, count, CreateTunnelSlot);

    private static void DestoryTunnelSlot(TunnelSlot slot) => slot.SceneObject.Destroy();

    private TunnelBGSlot CreateTunnelBGSlot(TunnelSlotData data)
    {
        var slot = GenericPrefab.Instantiate<TunnelBGSlot>() ?? throw new InvalidOperationException("The tunnel background template has no TunnelBGSlot.");
        Place(slot.Transform, layout.TunnelBGUIGrid.Transform, -TierPitch * (data.Tier - 1));
        slot.SetData(data);
        return slot;
    }

    private TunnelBGSlot[] CreateTunnelBGSlotList(IEnumerator<TunnelSlotData> data, int count) => CreateInBulk(data, count, CreateTunnelBGSlot);

    // One slot per record the cursor gives, in order.
    private static T[] CreateInBulk<T>(IEnumerator<TunnelSlotData> data, int count, Func<TunnelSlotData, T> create)
    {
        var slots = new T[count];
        for (int i = 0; i < count && data.MoveNext(); i++)
        {
            slots[i] = create(data.Current);
        }
        return slots;
    }

    private static void DestroyTunnelBGSlot(TunnelBGSlot slot) => slot.SceneObject.Destroy();

    private BarrierSlot CreateBarrierSlot(BarrierSlotData data)
    {
        var slot = GenericPrefab.Instantiate<BarrierSlot>() ?? throw new InvalidOperationException("The barrier template has no BarrierSlot.");
        Place(slot.Transform, layout.BarrierRoot, -TierPitch * data.MineBarrier.MineTunnelTier);
        slot.SetData(data);
        return slot;
    }

    private static void DestroyBarrierSlot(BarrierSlot slot) => slot.SceneObject.Destroy();

    private static void Place(Transform slot, Transform parent, float y)
    {
        slot.SetParent(parent);
        slot.LocalPosition = new Vector3(0f, y, 0f);
    }
}
