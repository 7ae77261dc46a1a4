using System.Numerics;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using static TorvaneMine.MineScene.MineGeometry;

namespace TorvaneMine.MineScene;

// The column's shape: the tiers, the sizes that follow the tunnel count, the slot factories and the lookups.
public partial class MineAreaScene
{
    /// <summary>The bottom button and the focus bound stop at this tier even with 30 tunnels.</summary>
    public const int DeepestFocusTier = 29;
    public const float FocusBoundBase = 1512f;
    /// <summary>With one tunnel and its first guide still running, the view keeps to the top.</summary>
    public const float FocusBoundFirstTunnel = 1292f;
    public const float ElevatorRailHead = 280f;

    /// <summary>The tunnel right below a locked barrier cannot be opened until the barrier is.</summary>
    public int CalcPurchasableMaxTier(int openedMineTunnelMaxTier)
    {
        bool heldBack = CurrentArea.MineBarrierDataList.Exists(b => b.MineBarrier.MineTunnelTier <= openedMineTunnelMaxTier && !b.IsUnlocked());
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
            udCenterFrame.UpdateSnapshot(count);
        }
        layout.SetElevatorRail(count);
        focusTunnelBound.Height = (int)FocusBoundHeight(count, IsMineAreaGuideComplete(8));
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

    private TunnelSlot? SlotAtTier(int tier) => tunnelGrid.FindSlot(slot => slot.GetData()?.Tier == tier);

    // Each row is placed at its tier before it is initialised, so its miners' anchors start right.
    private TunnelSlot CreateTunnelSlot(TunnelSlotData data)
    {
        var slot = GenericPrefab.Instantiate<TunnelSlot>() ?? throw new InvalidOperationException("The tunnel template has no TunnelSlot.");
        slot.simulationProcessorView.ScrollPanel = tunnelScrollView.Panel;
        Place(slot.Transform, tunnelUIGrid.Transform, -TierPitch * (data.Tier - 1));
        slot.Initialize(data, UserManager.Now);
        return slot;
    }

    private TunnelSlot[] CreateTunnelSlotList(IEnumerator<TunnelSlotData> data, int count) => CreateInBulk(data, count, CreateTunnelSlot);

    private static void DestoryTunnelSlot(TunnelSlot slot) => slot.SceneObject.Destroy();

    private TunnelBGSlot CreateTunnelBGSlot(TunnelSlotData data)
    {
        var slot = GenericPrefab.Instantiate<TunnelBGSlot>() ?? throw new InvalidOperationException("The tunnel background template has no TunnelBGSlot.");
        Place(slot.Transform, tunnelBGUIGrid.Transform, -TierPitch * (data.Tier - 1));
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
        Place(slot.Transform, barrierRoot, -TierPitch * data.MineBarrier.MineTunnelTier);
        slot.SetData(data);
        return slot;
    }

    private static void DestroyBarrierSlot(BarrierSlot slot) => slot.SceneObject.Destroy();

    private static void Place(Transform slot, Transform parent, float y)
    {
        slot.SetParent(parent);
        slot.LocalPosition = new Vector3(0f, y, 0f);
    }

    private TunnelBGSlot? BGSlotOf(TunnelSlotData data) => tunnelBGGrid.FindSlot(slot => slot.GetData() == data);

    private TunnelSlot? SlotOf(TunnelSlotData data) => tunnelGrid.FindSlot(slot => slot.GetData() == data);
}
