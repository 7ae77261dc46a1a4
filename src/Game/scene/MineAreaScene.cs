using Compound;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The mine scene's controller: it builds the current mine area once the outside services have started,
/// runs the once-a-second tick and the per-frame simulation, saves on pause and quit, and is the handle
/// the slots, frames and popups call back into. Its concerns live in partial files beside this one.
/// </summary>
public partial class MineAreaScene : Component, ITunnelSlotGrid
{
    public const string BoostInventoryNotiKey = "boostInvenNoti";

    // Bound once from the scene's layout before the controller starts.
    private MineSceneLayout layout = null!;
    private MineAreaSceneView view = null!;
    private UIScrollView tunnelScrollView = null!;
    private UIGrid tunnelUIGrid = null!;
    private UIGrid tunnelBGUIGrid = null!;
    private UIWidget ingameBound = null!;
    private UIWidget focusTunnelBound = null!;
    private Transform centerBound = null!;
    private Transform barrierRoot = null!;
    private UDCenterFrame udCenterFrame = null!;
    private GDCenterFrame gdCenterFrame = null!;
    private LoopDailyEventView loopDailyEventView = null!;
    private MineWorkerPool mineWorkerPool = null!;
    private Transform GameScrollView = null!;
    private SceneObject LoadingObject = null!;

    private readonly PopupTrack popupTrack = new();
    private readonly BoostProcessor boostProcessor = new();
    private readonly LoopDailyEventProcessor loopDailyEventProcessor = new();
    private readonly PlayerPrefsWrapBool BoostInventoryNoti = new(BoostInventoryNotiKey);
    private readonly List<TunnelSlotData> tunnelSlotDataList = [];
    private readonly List<BarrierSlotData> barrierSlotDataList = [];
    private SceneZeltoDynamicSlot<TunnelSlotData, TunnelSlot>.Grid tunnelGrid = null!;
    private SceneZeltoDynamicSlot<TunnelSlotData, TunnelBGSlot>.Grid tunnelBGGrid = null!;
    private SceneZeltoDynamicSlot<BarrierSlotData, BarrierSlot>.Grid barrierGrid = null!;
    private UDCenterFrameData udCenterFrameData = null!;
    private GDCenterFrameData gdCenterFrameData = null!;

    private ResourceConsumingPopup? resourceConsumingPopup;
    private MineSummaryPopup? mineSummaryPopup;
    private WatchADBoostPopup? watchADBoostPopup;
    private WorldMapPopup? worldMapPopup;
    private BoostInventoryPopup? boostInventoryPopup;
    private BoostInfoPopup? boostInfoPopup;
    private ShopPopup? shopPopup;
    private DailyRewardPopup? dailyRewardPopup;
    private DebugPopup? debugPopup;

    private int openedMineTunnelMaxTier;
    private int purchasableMaxTier;
    private int tunnelCount;
    private bool unlockedPurchasableByCredit;
    private MineAreaResourceConfig? mineAreaResourceData;
    private CurrencyResourceConfig? currencyResourceData;
    private CurrencyResourceConfig? creditResourceData;
    private bool initialized;

    /// <summary>The scene popup track: every popup opened from the scene goes on it.</summary>
    public PopupTrack PopupTrack => popupTrack;

    /// <summary>The scene is built and its frame loop runs.</summary>
    public bool Initialized => initialized;

    public IReadOnlyList<TunnelSlotData> TunnelSlotDataList => tunnelSlotDataList;

    public UDCenterFrameData UDCenterFrameData => udCenterFrameData;

    public GDCenterFrameData GDCenterFrameData => gdCenterFrameData;

    public int TunnelCount => tunnelCount;

    public int PurchasableMaxTier => purchasableMaxTier;

    /// <summary>The open popup told of every change of the area currency, or none.</summary>
    public ResourceConsumingPopup? ResourceConsumingPopup => resourceConsumingPopup;

    /// <summary>Takes the references of the scene's tree; called once, before the controller starts.</summary>
    public void Bind(MineSceneLayout layout, SceneObject loadingObject)
    {
        this.layout = layout;
        view = layout.View;
        tunnelScrollView = layout.TunnelScrollView;
        tunnelUIGrid = layout.TunnelUIGrid;
        tunnelBGUIGrid = layout.TunnelBGUIGrid;
        ingameBound = layout.IngameBound;
        focusTunnelBound = layout.FocusTunnelBound;
        centerBound = layout.CenterBound;
        barrierRoot = layout.BarrierRoot;
        udCenterFrame = layout.UDCenterFrame;
        gdCenterFrame = layout.GDCenterFrame;
        loopDailyEventView = layout.LoopDailyEventView;
        mineWorkerPool = layout.MineWorkerPool;
        GameScrollView = tunnelScrollView.Transform;
        LoadingObject = loadingObject;
        BindMenu(layout.Menu);
        BindFrameButtons();
    }

    /// <summary>The slot showing a tunnel, for the elevator's loads.</summary>
    public ITunnelStorageSlot? FindTunnelSlot(int mineTunnelId) => GetTunnelSlot(mineTunnelId);

    private static MineAreaData CurrentArea => UserManager.Inst.GetCurrentMineAreaData();

    private static System.Numerics.BigInteger CreditHeld => UserManager.Inst.GetResource(UserManager.CreditResourceId);

    private System.Numerics.BigInteger ResourceHeld => UserManager.Inst.GetResource(CurrentArea.MineArea.ResourceId);
}
