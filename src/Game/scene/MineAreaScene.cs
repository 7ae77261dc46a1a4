using System.Collections;
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Art;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The mine scene's controller: the handle the slots, frames and popups call back into. It builds the current
/// mine area once the outside services have started and runs the frame loop; each concern is a part it owns
/// (the open popups, the clock, the column, focus and income, the handlers, the arrival popups), and every
/// handler here passes straight to its part.
/// </summary>
public partial class MineAreaScene : Component, IExternalPluginCallback
{
    public const string BoostInventoryNotiKey = ResultRefresh.BoostInventoryNotiKey;
    public const int AutoSaveSeconds = SceneClock.AutoSaveSeconds;
    public const double FrozenGapSeconds = SceneClock.FrozenGapSeconds;
    public const float ShakeSeconds = ViewFocus.ShakeSeconds;
    public const int VibrateMilliseconds = UnitHandlers.VibrateMilliseconds;
    public const string UpdateGuideMessage = UpdatePrompt.UpdateGuideMessage;

    /// <summary>The hidden HUD button a drag on which opens the developer popup, in builds that have it.</summary>
    public const string DebugGesturePath = "UI Root/Camera/MineScene/HUD/Top/Right/Button (2)";

    /// <summary>The app's page in the store.</summary>
    public static readonly Uri StorePage = UpdatePrompt.StorePage;

    private readonly ScenePopups popups = new();
    private readonly SceneClock clock = new();
    private readonly SceneEffects effects = new();
    private readonly SceneGuides guides = new();
    private readonly BoostProcessor boostProcessor = new();
    private readonly LoopDailyEventProcessor loopDailyEventProcessor = new();

    // Made in Bind from the scene's tree, before the controller starts.
    private SceneObject loadingObject = null!;
    private MineColumn column = null!;
    private ViewFocus focus = null!;
    private IncomeWatch income = null!;
    private ResultRefresh refresh = null!;
    private UnitHandlers units = null!;
    private BarrierHandlers barriers = null!;
    private MenuHandlers menus = null!;
    private DeveloperHooks developer = null!;
    private ArrivalSequence arrival = null!;
    private PauseAndSave pause = null!;
    private FrameLoop frameLoop = null!;
    private AreaBuild build = null!;
    private bool initialized;

    public MineAreaScene()
    {
        RegisterAction(nameof(OpenUpdateGuide), OpenUpdateGuide);
    }

    /// <summary>The scene popup track: every popup opened from the scene goes on it.</summary>
    public PopupTrack PopupTrack => popups.Track;

    /// <summary>The scene is built and its frame loop runs.</summary>
    public bool Initialized => initialized;

    /// <summary>The mine is built and its loading cover is gone: the frame being drawn shows the mine.</summary>
    public bool Loaded => initialized && !loadingObject.ActiveSelf;

    public IReadOnlyList<TunnelSlotData> TunnelSlotDataList => column.TunnelSlotDataList;

    public UDCenterFrameData UDCenterFrameData => column.UDCenterFrameData;

    public GDCenterFrameData GDCenterFrameData => column.GDCenterFrameData;

    public int TunnelCount => column.TunnelCount;

    public int PurchasableMaxTier => column.PurchasableMaxTier;

    /// <summary>The open popup told of every change of the area currency, or none.</summary>
    public ResourceConsumingPopup? ResourceConsumingPopup => popups.ResourceConsuming;

    public MineAreaGuideProcessor MineAreaGuideProcessor => guides.MineAreaGuideProcessor;

    public TutorialGuideProcessor TutorialGuideProcessor => guides.TutorialGuideProcessor;

    /// <summary>The factor the simulation step is multiplied by; 1 unless the developer changed it.</summary>
    public int DebugSimulationSpeed => clock.DebugSimulationSpeed;

    /// <summary>A shake runs: the opening handlers ignore taps meanwhile.</summary>
    public bool IsShaking => focus.IsShaking;

    /// <summary>Takes the references of the scene's tree and makes the parts over them; called once, before the controller starts.</summary>
    public void Bind(MineSceneLayout layout, SceneObject loadingObject)
    {
        this.loadingObject = loadingObject;
        column = new MineColumn(layout, () => guides.IsMineAreaGuideComplete(8));
        focus = new ViewFocus(layout, column);
        income = new IncomeWatch(column, boostProcessor, layout.View);
        refresh = new ResultRefresh(column, popups, income, guides, layout.View);
        units = new UnitHandlers(column, popups, focus, income, refresh, effects, guides);
        barriers = new BarrierHandlers(column, popups, focus, refresh, units);
        menus = new MenuHandlers(column, popups, refresh, guides, units, effects, boostProcessor, loopDailyEventProcessor,
            layout.LoopDailyEventView, SwitchMineArea);
        developer = new DeveloperHooks(popups, clock, layout.View, refresh, barriers, effects, ReloadScene);
        arrival = new ArrivalSequence(column, popups, guides, refresh, effects);
        pause = new PauseAndSave(clock, arrival);
        frameLoop = new FrameLoop(clock, pause, column, popups, income, effects, boostProcessor, loopDailyEventProcessor, layout);
        build = new AreaBuild(this, layout, clock, column, focus, income, refresh, units, barriers, effects, guides, arrival,
            boostProcessor, loopDailyEventProcessor);
        menus.BindButtons(layout.Menu, focus);
    }

    /// <summary>The effect components of the scene's tree; the ambient player is missing when the game runs without sound.</summary>
    public void BindEffects(TweenerSpray tunnelOpen, MoneyEffect money, MoneyEffect credit, AmbientSoundPlayer? ambient) =>
        effects.Bind(tunnelOpen, money, credit, ambient);

    /// <summary>The views the guide engines attach their overlays and reveal objects through.</summary>
    public void BindGuideViews(MineAreaGuideProcessorView mineAreaGuide, TutorialGuideProcessorView tutorialGuide) =>
        guides.BindViews(mineAreaGuide, tutorialGuide);

    /// <summary>The developer's buttons on the scene; shown from the first opening of the developer popup.</summary>
    public void BindDebugButtons(SceneObject buttons) => developer.BindDebugButtons(buttons);

    /// <summary>Builds the scene for the current mine area; the outside services have all reported.</summary>
    public void InitializeScene() => StartCoroutine(EndLoading(build.Build()));

    /// <summary>The sequence for one start-up or resume result, not yet started.</summary>
    public IEnumerator ProcessInitResultSequence(InitialzeResult initRet) => arrival.ProcessInitResultSequence(initRet);

    /// <summary>Runs the action at once when the scene track is idle, else once it has finished.</summary>
    public void WaitWhilePopupTrackRunning(Action callback) => popups.WhenIdle(callback, routine => StartCoroutine(routine));

    /// <summary>The one entry for app pause, focus change and quit; only a change of state is handled.</summary>
    public void SetPause(bool pause, DateTime? pausedAt = null) => this.pause.SetPause(pause, pausedAt);

    /// <summary>The action the world map is given: save, then rebuild the scene in the chosen area.</summary>
    public void SwitchMineArea(int mineAreaId)
    {
        loadingObject.SetActive(true);
        initialized = false;
        try
        {
            UserManager.Inst.SwitchCurrnetMineAreaId(mineAreaId);
        }
        catch (Exception e)
        {
            // No save, no switch: play goes on in this area.
            loadingObject.SetActive(false);
            initialized = true;
            PauseAndSave.ReportSaveFailure(e);
        }
    }

    public void OnInvalidVersion()
    {
        Log.Info("OnInvalidVersion");
        Invoke(nameof(OpenUpdateGuide), 0f);
    }

    public void OpenUpdateGuide() => UpdatePrompt.Open(popups);

    public void ApplyGameAssetResultProcess(ApplyGameAssetResult? result) => refresh.ApplyGameAssetResultProcess(result);

    public void OnClickTunnelSlotPurchaseTunnel(TunnelSlot slot, TunnelSlotData data) => units.OnClickTunnelSlotPurchaseTunnel(slot, data);

    public void OnClickPurchaseTunnelByCredit(TunnelSlot slot, TunnelSlotData data) => units.OnClickPurchaseTunnelByCredit(slot, data);

    public void OnClickTunnelSlotLevelInfo(TunnelSlot slot, TunnelSlotData data) => units.OnClickTunnelSlotLevelInfo(slot, data);

    public void OnClickTunnelSlotManagerInfo(TunnelSlot slot, TunnelSlotData data) => units.OnClickTunnelSlotManagerInfo(slot, data);

    public void OnClickTunnelSlotUserSkill(TunnelSlot slot, TunnelSlotData data) => units.OnClickTunnelSlotUserSkill(slot, data);

    public void OnUpgradeTunnelSlot(TunnelSlotData data, int count, Vector3 effectSourcePos) => units.OnUpgradeTunnelSlot(data, count, effectSourcePos);

    public void OnUpgradeUDCenter(int count, Vector3 effectSourcePos) => units.OnUpgradeUDCenter(count, effectSourcePos);

    public void OnUpgradeGDCenter(int count, Vector3 effectSourcePos) => units.OnUpgradeGDCenter(count, effectSourcePos);

    public void OnClickUDCenterLevelInfo() => units.OnClickUDCenterLevelInfo();

    public void OnClickUDCenterManagerInfo() => units.OnClickUDCenterManagerInfo();

    public void OnClickUDCenterSkill() => units.OnClickUDCenterSkill();

    public void OnClickGDCenterLevelInfo() => units.OnClickGDCenterLevelInfo();

    public void OnClickGDCenterManagerInfo() => units.OnClickGDCenterManagerInfo();

    public void OnClickGDCenterSkill() => units.OnClickGDCenterSkill();

    public List<MiddleManagerData> GetTunnelManagerList(TunnelSlotData data) => units.GetTunnelManagerList(data);

    public List<MiddleManagerData> GetManagerList(MineAreaUnitType area) => UnitHandlers.GetManagerList(area);

    public void OnArrangedTunnelManager(TunnelSlot slot, ApplyGameAssetResult? report) => units.OnArrangedTunnelManager(slot, report);

    public void OnArrangedUDCenterManager(ApplyGameAssetResult? report) => units.OnArrangedUDCenterManager(report);

    public void OnArrangedGDCenterManager(ApplyGameAssetResult? report) => units.OnArrangedGDCenterManager(report);

    public void OnClickBarrierSlotSetUnlockTime(BarrierSlot slot, BarrierSlotData data) => barriers.OnClickBarrierSlotSetUnlockTime(slot, data);

    public void OnClickBarrierSlotShowAD(BarrierSlot slot, BarrierSlotData data) => barriers.OnClickBarrierSlotShowAD(slot, data);

    public void OnClickBarrierSlotUnlock(BarrierSlot slot, BarrierSlotData data) => barriers.OnClickBarrierSlotUnlock(slot, data);

    public void OnClickBarrierSlotUnlockByCredit(BarrierSlot slot, BarrierSlotData data) => barriers.OnClickBarrierSlotUnlockByCredit(slot, data);

    public int CalcPurchasableMaxTier(int openedMineTunnelMaxTier) => MineColumn.CalcPurchasableMaxTier(openedMineTunnelMaxTier);

    public void SetPurchasableMaxTier(int tier) => column.SetPurchasableMaxTier(tier);

    public void SetOpenedMineTunnelMaxTier(int tier) => column.SetOpenedMineTunnelMaxTier(tier);

    public void UpdateUpgradableMineTunnelMaxTier() => column.UpdateUpgradableMineTunnelMaxTier();

    public void SetTunnelCount(int count, bool onInitialize) => column.SetTunnelCount(count, onInitialize);

    /// <summary>How far down the view may scroll for a number of opened tunnels.</summary>
    public static float FocusBoundHeight(int tunnelCount, bool firstGuideDone) => MineColumn.FocusBoundHeight(tunnelCount, firstGuideDone);

    public TunnelSlot? GetFirstTunnelSlot() => column.GetFirstTunnelSlot();

    public TunnelSlot? GetLastTunnelSlot() => column.GetLastTunnelSlot();

    public TunnelSlot? GetNextTunnelSlot(TunnelSlotData data) => column.GetNextTunnelSlot(data);

    public TunnelSlot? GetPrevTunnelSlot(TunnelSlotData data) => column.GetPrevTunnelSlot(data);

    public TunnelSlot? GetTunnelSlot(int mineTunnelId) => column.GetTunnelSlot(mineTunnelId);

    public void SetFocus(Transform? target, float strength) => focus.SetFocus(target, strength);

    public void SetFocusInScreen(UIWidget widget, float strength) => focus.SetFocusInScreen(widget, strength);

    public void OnClickFocusTop() => focus.OnClickFocusTop();

    public void OnClickFocusBottum() => focus.OnClickFocusBottum();

    public void Shake() => focus.Shake();

    public void OnChangeIncome(bool initialize) => income.OnChangeIncome(initialize);

    public MineAreaUnitType GetBottleneck() => income.GetBottleneck();

    public void OnChangeBottleneck() => income.OnChangeBottleneck();

    public void OnClickShopPopup() => menus.OnClickShopPopup();

    public void OnClickBoostInventoryPopup() => menus.OnClickBoostInventoryPopup();

    public void OnClickWatchADBoostPopup() => menus.OnClickWatchADBoostPopup();

    /// <summary>The boost overview of live income; shares its place with the idle one, so either button closes the other's.</summary>
    public void OnClickCashDetail() => menus.ToggleBoostInfo(isIdle: false);

    public void OnClickIdleCashDetail() => menus.ToggleBoostInfo(isIdle: true);

    public void OnClickMineSummaryPopup() => menus.OnClickMineSummaryPopup();

    public void OnClickWorldMapPopup() => menus.OnClickWorldMapPopup();

    public void OnClickOption() => menus.OnClickOption();

    public void OnClickDailyReward() => menus.OnClickDailyReward();

    public void OnClickDebugPopup() => developer.OnClickDebugPopup();

    public void OnClickDebugSimulationSpeed() => developer.OnClickDebugSimulationSpeed();

    public void OnClickDebugAddResource() => developer.OnClickDebugAddResource();

    public void OnClickDebugTunnelOpenEffectTest() => developer.OnClickDebugTunnelOpenEffectTest(Transform.Position);

    protected override void Start()
    {
        clock.StartInForeground();
        BigIntegerExtensions.Initialize();
        loadingObject.SetActive(true);
        Screen.NeverSleep = true;
        SpritePrepainter.Begin(SceneObject.Scene, MineSceneSprites.FirstArea).BudgetMilliseconds = AreaBuild.LoadingPaintBudgetMilliseconds;
        if (GameBuildConfig.Inst is { Release: false } && SceneObject.Scene.Find(DebugGesturePath) is { } gesture)
        {
            var trigger = gesture.GetComponent<UIEventTrigger>() ?? gesture.AddComponent<UIEventTrigger>();
            trigger.OnDragStartEvent += OnClickDebugPopup;
        }
        ExternalPlugin.Initialize(this, InitializeScene);
    }

    protected override void Update()
    {
        if (initialized)
        {
            frameLoop.Update();
        }
    }

    protected override void LateUpdate()
    {
        if (initialized)
        {
            frameLoop.LateUpdate();
        }
    }

    protected override void OnApplicationPause(bool paused) => SetPause(paused);

    protected override void OnApplicationFocus(bool focused) => SetPause(!focused);

    protected override void OnApplicationQuit() => pause.Quit();

    protected override void OnDestroy() => ResetInitTask();

    // The cover goes at the end of the build's frame, or later once the area's sprites are painted behind it.
    private IEnumerator EndLoading(SpritePrepainter painting)
    {
        yield return new WaitForEndOfFrame();
        initialized = true;
        clock.RestartStep(UserManager.Now);
        Log.Info($"Mine area {UserManager.Inst.GetLastMineAreaId()} is built");
        while (!painting.IsDone)
        {
            yield return null;
        }
        loadingObject.SetActive(false);
    }

    private void ReloadScene()
    {
        loadingObject.SetActive(true);
        initialized = false;
        UserManager.Inst.RequestSceneReload?.Invoke();
    }
}
