using Table;
using TorvaneMine.Art;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>
/// The build of the scene for the current mine area, once the outside services have started: the tables and
/// the player document, the area's art, the column's records and slots, the centers, the guides, the boost and
/// daily-event processors, the HUD, the income, and the arrival popups; in the order each needs the one before.
/// </summary>
public sealed class AreaBuild(MineAreaScene scene, MineSceneLayout layout, SceneClock clock, MineColumn column, ViewFocus focus,
    IncomeWatch income, ResultRefresh refresh, UnitHandlers units, BarrierHandlers barriers, SceneEffects effects, SceneGuides guides,
    ArrivalSequence arrival, BoostProcessor boostProcessor, LoopDailyEventProcessor loopDailyEventProcessor)
{
    /// <summary>Behind the still loading cover a frame may spend longer painting than in play: nothing moves on screen.</summary>
    public const double LoadingPaintBudgetMilliseconds = 10;

    /// <summary>Builds the area; the painting of its sprites behind the loading cover is what the cover waits for.</summary>
    public SpritePrepainter Build()
    {
        TableManager.Inst.Initialze();
        var rules = UserManager.Inst;
        var initRet = rules.Init();
        AnalyticsInstance.Instance.LogEventAppRun(initRet.CreateDate);
        clock.Start(UserManager.Now, UserManager.NowSecond);

        int mineAreaId = rules.GetLastMineAreaId();
        var mineAreaData = rules.GetCurrentMineAreaData();
        var art = MineAreaResourceConfig.Load(mineAreaId) ?? MineAreaResourceConfig.LoadDefault();
        var currency = CurrencyResourceConfig.Load(mineAreaData.MineArea.ResourceId) ?? CurrencyResourceConfig.LoadDefault();
        var painting = SpritePrepainter.Begin(scene.SceneObject.Scene, MineSceneSprites.ForArea(art));
        painting.BudgetMilliseconds = LoadingPaintBudgetMilliseconds;
        effects.Initialize(currency, CurrencyResourceConfig.LoadCredit());
        var view = layout.View;
        view.ResrouceConfigView.ApplyMineAreaResourceConfig(art);
        var resource = rules.GetResource(mineAreaData.MineArea.ResourceId);

        column.StartTiers(mineAreaData, rules.IsCompleteTutorialGuide(16));
        column.ApplyTunnels(units.ConvertToTunnelSlotDataList(boostProcessor, layout.IngameBound, art, currency));
        column.ApplyBarriers(barriers.ConvertToBarrierSlotDataList(mineAreaData.MineBarrierDataList, resource, art, currency));
        column.InitializeCenters(new UDCenterFrameData
        {
            UndergroundDeliveryCenterData = mineAreaData.UndergroundDeliveryCenterData!,
            ResourceId = mineAreaData.MineArea.ResourceId,
            MineAreaResourceData = art,
            MineAreaScene = scene,
            CurrencyResourceData = currency,
        }, new GDCenterFrameData
        {
            GroundDeliveryCenterData = mineAreaData.GroundDeliveryCenterData!,
            ResourceId = mineAreaData.MineArea.ResourceId,
            MineAreaId = mineAreaId,
            BoostProcessor = boostProcessor,
            MineAreaScene = scene,
            MineAreaGroupData = mineAreaData.MineAreaGroupData,
            MineAreaGuideProcessor = guides.MineAreaGuideProcessor,
            MineAreaResourceData = art,
            CurrencyResourceData = currency,
        }, mineAreaData.MineTunnelDataList, refresh.ApplyGameAssetResultProcess);
        view.ApplyCredit(rules.GetResource(UserManager.CreditResourceId));
        InitializeGuides(mineAreaId);

        boostProcessor.Initialize(new BoostProcessorInitData
        {
            CurrentMineAreaData = mineAreaData,
            MineAreaDataListGroup = rules.GetMineAreaDataListByMineAreaGroupId(mineAreaData.MineArea.MineAreaGroupId),
            GetShortestUserBoostItemEffect = rules.GetShortestUserBoostItemEffect,
        }, clock.LastUpdateTime);
        view.HUDView.ApplyBoostProcessor(boostProcessor);
        // The boost badges are right from the first frame, not only from the first tick.
        view.HUDView.ApplyBoostIncomeUIData(boostProcessor.GetBoostIncomeUIData());
        if (rules.IsCompleteTutorialGuide(17))
        {
            loopDailyEventProcessor.Initialize(UserManager.Now, rules, layout.LoopDailyEventView);
        }
        else
        {
            layout.LoopDailyEventView.Noti.SetActive(false);
        }
        view.HUDView.ApplyMineAreaData(mineAreaData);
        effects.InitBoostState(boostProcessor);
        column.SetTunnelCount(column.TunnelCount, onInitialize: true);
        view.ApplyResouce(resource);
        refresh.ShowBoostInventoryNoti();
        income.OnChangeIncome(initialize: true);
        MineAreaScene.StartInitTask(arrival.ProcessInitResultSequence(initRet));
        return painting;
    }

    // What the scene does when certain steps of the two guide engines complete.
    private void InitializeGuides(int mineAreaId) => guides.Initialize(mineAreaId, scene.WaitWhilePopupTrackRunning,
        new Dictionary<int, Action> { [8] = OnCompleteMineAreaGuide8 },
        new Dictionary<int, Action>
        {
            [12] = () => scene.WaitWhilePopupTrackRunning(() => focus.SetFocus(null, ViewFocus.FocusStrength)),
            [16] = () =>
            {
                arrival.UnlockPurchasableByCredit();
                arrival.ShowTutorialReward();
            },
            [17] = () => loopDailyEventProcessor.Initialize(UserManager.Now, UserManager.Inst, layout.LoopDailyEventView),
        });

    // The view may now go below the first tunnel: the bound grows and the second row comes into view.
    private void OnCompleteMineAreaGuide8() => scene.WaitWhilePopupTrackRunning(() =>
    {
        column.SetTunnelCount(column.TunnelCount, onInitialize: false);
        var grid = column.TunnelGrid;
        if (grid.Count() > 1 && grid.GetSlotAt(1).CullingWidget is { } row)
        {
            focus.SetFocusInScreen(row, ViewFocus.FocusInScreenStrength);
        }
    });
}
