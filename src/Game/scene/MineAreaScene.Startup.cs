using System.Collections;
using DefineStruct;
using Table;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Art;
using TorvaneMine.Services;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

// The scene start and the build of the current mine area.
public partial class MineAreaScene : IExternalPluginCallback
{
    /// <summary>The hidden HUD button a drag on which opens the developer popup, in builds that have it.</summary>
    public const string DebugGesturePath = "UI Root/Camera/MineScene/HUD/Top/Right/Button (2)";

    /// <summary>The mine is built and its loading cover is gone: the frame being drawn shows the mine.</summary>
    public bool Loaded => initialized && !LoadingObject.ActiveSelf;

    // Behind the still loading cover a frame may spend longer painting than in play: nothing moves on screen.
    private const double LoadingPaintBudgetMilliseconds = 10;

    public MineAreaScene()
    {
        RegisterAction(nameof(OpenUpdateGuide), OpenUpdateGuide);
    }

    protected override void Start()
    {
        // Start runs only in a frame the host is not paused: the scene begins in the foreground, as a
        // focus notification at start would say, so the first pause is a change and saves.
        pauseState = false;
        BigIntegerExtensions.Initialize();
        LoadingObject.SetActive(true);
        Screen.NeverSleep = true;
        SpritePrepainter.Begin(SceneObject.Scene, MineSceneSprites.FirstArea).BudgetMilliseconds = LoadingPaintBudgetMilliseconds;
        if (GameBuildConfig.Inst is { Release: false } && SceneObject.Scene.Find(DebugGesturePath) is { } gesture)
        {
            var trigger = gesture.GetComponent<UIEventTrigger>() ?? gesture.AddComponent<UIEventTrigger>();
            trigger.OnDragStartEvent += OnClickDebugPopup;
        }
        ExternalPlugin.Initialize(this, InitializeScene);
    }

    /// <summary>Builds the scene for the current mine area; the outside services have all reported.</summary>
    public void InitializeScene()
    {
        TableManager.Inst.Initialze();
        var rules = UserManager.Inst;
        var initRet = rules.Init();
        AnalyticsInstance.Instance.LogEventAppRun(initRet.CreateDate);
        lastUpdateTime = UserManager.Now;
        lastTickTime = UserManager.NowSecond;
        lastSaveTime = lastTickTime;

        int mineAreaId = rules.GetLastMineAreaId();
        var mineAreaData = rules.GetCurrentMineAreaData();
        mineAreaResourceData = MineAreaResourceConfig.Load(mineAreaId) ?? MineAreaResourceConfig.LoadDefault();
        currencyResourceData = CurrencyResourceConfig.Load(mineAreaData.MineArea.ResourceId) ?? CurrencyResourceConfig.LoadDefault();
        creditResourceData = CurrencyResourceConfig.LoadCredit();
        var painting = SpritePrepainter.Begin(SceneObject.Scene, MineSceneSprites.ForArea(mineAreaResourceData));
        painting.BudgetMilliseconds = LoadingPaintBudgetMilliseconds;
        if (currencyResourceData != null)
        {
            moneyEffect.Initialize(currencyResourceData);
        }
        if (creditResourceData != null)
        {
            creditEffect.Initialize(creditResourceData);
        }
        view.ResrouceConfigView.ApplyMineAreaResourceConfig(mineAreaResourceData);
        var resource = rules.GetResource(mineAreaData.MineArea.ResourceId);

        openedMineTunnelMaxTier = mineAreaData.MineTunnelDataList.Where(t => !t.IsSealed()).Select(t => t.MineTunnel.MineTunnelTier).DefaultIfEmpty(0).Max();
        purchasableMaxTier = CalcPurchasableMaxTier(openedMineTunnelMaxTier);
        unlockedPurchasableByCredit = rules.IsCompleteTutorialGuide(16);

        tunnelSlotDataList.AddRange(ConvertToTunnelSlotDataList());
        tunnelGrid = new(CreateTunnelSlot, DestoryTunnelSlot, CreateTunnelSlotList);
        tunnelGrid.ApplyList(tunnelSlotDataList);
        tunnelUIGrid.Reposition();
        tunnelCount = mineAreaData.MineTunnelDataList.Count(t => !t.IsSealed());
        tunnelBGGrid = new(CreateTunnelBGSlot, DestroyTunnelBGSlot, CreateTunnelBGSlotList);
        tunnelBGGrid.ApplyList(tunnelSlotDataList);
        tunnelBGUIGrid.Reposition();
        barrierSlotDataList.AddRange(ConvertToBarrierSlotDataList(mineAreaData.MineBarrierDataList, resource));
        barrierGrid = new(CreateBarrierSlot, DestroyBarrierSlot);
        barrierGrid.ApplyList(barrierSlotDataList);

        udCenterFrameData = new UDCenterFrameData
        {
            UndergroundDeliveryCenterData = mineAreaData.UndergroundDeliveryCenterData!,
            ResourceId = mineAreaData.MineArea.ResourceId,
            MineAreaResourceData = mineAreaResourceData,
            MineAreaScene = this,
            CurrencyResourceData = currencyResourceData,
        };
        udCenterFrame.Initialize(udCenterFrameData, mineAreaData.MineTunnelDataList, this, tunnelCount, ApplyGameAssetResultProcess);
        gdCenterFrameData = new GDCenterFrameData
        {
            GroundDeliveryCenterData = mineAreaData.GroundDeliveryCenterData!,
            ResourceId = mineAreaData.MineArea.ResourceId,
            MineAreaId = mineAreaId,
            BoostProcessor = boostProcessor,
            MineAreaScene = this,
            MineAreaGroupData = mineAreaData.MineAreaGroupData,
            MineAreaGuideProcessor = mineAreaGuideProcessor,
            MineAreaResourceData = mineAreaResourceData,
            CurrencyResourceData = currencyResourceData,
        };
        gdCenterFrame.Initialize(gdCenterFrameData, udCenterFrame, ApplyGameAssetResultProcess);
        view.ApplyCredit(CreditHeld);
        InitializeGuides(mineAreaId);

        boostProcessor.Initialize(new BoostProcessorInitData
        {
            CurrentMineAreaData = mineAreaData,
            MineAreaDataListGroup = rules.GetMineAreaDataListByMineAreaGroupId(mineAreaData.MineArea.MineAreaGroupId),
            GetShortestUserBoostItemEffect = rules.GetShortestUserBoostItemEffect,
        }, lastUpdateTime);
        view.HUDView.ApplyBoostProcessor(boostProcessor);
        // The boost badges are right from the first frame, not only from the first tick.
        view.HUDView.ApplyBoostIncomeUIData(boostProcessor.GetBoostIncomeUIData());
        if (rules.IsCompleteTutorialGuide(17))
        {
            loopDailyEventProcessor.Initialize(UserManager.Now, rules, loopDailyEventView);
        }
        else
        {
            loopDailyEventView.Noti?.SetActive(false);
        }
        view.HUDView.ApplyMineAreaData(mineAreaData);
        ambientSoundPlayer?.InitBoostState(boostProcessor);
        SetTunnelCount(tunnelCount, onInitialize: true);
        view.ApplyResouce(resource);
        view.HUDView.ApplyBoostInventoryNoti(BoostInventoryNoti);
        OnChangeIncome(initialize: true);
        StartInitTask(ProcessInitResultSequence(initRet));
        StartCoroutine(EndLoading(painting));
    }

    // The cover goes at the end of the build's frame, or later once the area's sprites are painted behind it.
    private IEnumerator EndLoading(SpritePrepainter painting)
    {
        yield return new WaitForEndOfFrame();
        initialized = true;
        // Building the scene is not play: the first step counts from here.
        lastUpdateTime = UserManager.Now;
        Log.Info($"Mine area {UserManager.Inst.GetLastMineAreaId()} is built");
        while (!painting.IsDone)
        {
            yield return null;
        }
        LoadingObject.SetActive(false);
    }

    /// <summary>Runs the action at once when the scene track is idle, else once it has finished.</summary>
    public void WaitWhilePopupTrackRunning(Action callback)
    {
        if (!popupTrack.Running)
        {
            callback();
            return;
        }
        StartCoroutine(WaitWhilePopupTrackRunningInternal(callback));
    }

    private IEnumerator WaitWhilePopupTrackRunningInternal(Action callback)
    {
        yield return new WaitWhile(() => popupTrack.Running);
        callback();
    }
}
