/*
 * Ties the ground center's data record to its simulation, its view and its manager figure.
 * Initialize must run first: it stores the record, fills it, starts the simulation from it and
 * then draws. After that UpdateTick advances the skill and boosts for the second it is given,
 * while the On… handlers react to a changed manager, resource amount or bottleneck. InvalidateData
 * is the shared redraw, called directly after a manager change and handed to the skill tick as a
 * callback. The boost icons are rebuilt from the area group's effects on each tick.
 */
using Foundation;
using Table;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The ground center: its level, manager and level-up notice, the running boosts with one icon per
/// boost-item effect, the tap that sends the carriers once, and the once-a-second skill timer. Through
/// its record it owns the ground simulation, the level-up choices and the manager figure.
/// </summary>
public class GDCenterFrame : Component
{
    // The icons' backing grows by this much per icon from its width for none.
    private const int BoostWidgetBaseWidth = 74;
    private const int BoostWidgetWidthPerIcon = 5;

    public GDCenterFrameView view = null!;
    public GDCenterSimulationProcessorTransform simulatoionProcessorTransform = null!;
    public Transform? middleManagerRoot;
    public UIGrid? gdCenterBoostSlotUIGrid;
    public SceneZeltoDynamicSlot<GDCenterBoostSlotData, GDCenterBoostSlot>.Grid? gdCenterBoostSlotGrid;
    public UIWidget? boostItemEffectWidget;
    public GDCenterFrameData? initData;

    /// <summary>
    /// Cleared and refilled in place by UpdateBoostIcons, and exposed as BoostSlots, so a caller
    /// that keeps the reference sees its contents change on the next tick.
    /// </summary>
    private readonly List<GDCenterBoostSlotData> boostSlots = [];

    /// <summary>
    /// Methods that go through here throw when called before Initialize has stored the record.
    /// </summary>
    private GDCenterFrameData Record => initData ?? throw new InvalidOperationException("The ground frame is used before Initialize.");

    /// <summary>
    /// Takes the elevator frame because the carriers' simulation needs its data and view; both are
    /// read here, so that frame must be able to supply them by now.
    /// </summary>
    public void Initialize(GDCenterFrameData initData, UDCenterFrame udFrame, Action<ApplyGameAssetResult>? applyGameAssetResultProcess)
    {
        // Stored first, since ApplyBoost, UpdateLevelUpAlarm and UpdateBoostIcons below read it
        // through Record.
        this.initData = initData;
        var center = initData.GroundDeliveryCenterData;
        initData.Snapshot = center.GetSnapshot();
        initData.MiddleManagerData = UserManager.Inst.GetMiddleManagerData(center.UserGroundDeliveryCenter.UserMiddleManagerId);
        initData.InitializeLevelUp();
        initData.SimulationProcessor.Initialize(new GDCenterSimulationProcessorData
        {
            GDCenterSnapshot = initData.ActiveSnapshot,
            GDCenterData = center,
            UDCenterData = udFrame.GetData().UndergroundDeliveryCenterData,
            MineAreaId = initData.MineAreaId,
            SimulatoionProcessorTransform = simulatoionProcessorTransform,
            UDCenterView = udFrame.GetView(),
            BoostProcessor = initData.BoostProcessor,
            OnFinishReadyState = initData.MiddleManagerWorkerHolder.RaiseOrderFlag,
            ApplyGameAssetResultProcess = applyGameAssetResultProcess,
            MineAreaResourceConfig = initData.MineAreaResourceData,
            CurrencyResourceConfig = initData.CurrencyResourceData,
            MineAreaGuideProcessor = initData.MineAreaGuideProcessor,
        });
        // One moment serves the skill state, the manager figure and the icons, so they agree on
        // what is running.
        var now = UserManager.Now;
        initData.InitSkillState(now);
        // The factory goes in before the first apply: the holder remembers skill and rarity even
        // when it has no factory, so a later apply with the same manager would not create the
        // figure.
        initData.MiddleManagerWorkerHolder.Initialize(CreateManagerWorker, ManagerFigures.Destroy);
        initData.MiddleManagerWorkerHolder.ApplyMiddleManagerData(initData.MiddleManagerData, now);
        initData.SimulationProcessor.SyncSharedGDWorkerStateList();
        initData.SimulationProcessor.SyncGDWorkerDataList();
        initData.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        view.Apply(initData);
        ApplyBoost();
        UpdateLevelUpAlarm();
        // Made before UpdateBoostIcons, which skips the slot list while the grid is null.
        gdCenterBoostSlotGrid = new SceneZeltoDynamicSlot<GDCenterBoostSlotData, GDCenterBoostSlot>.Grid(CreateGDCenterBoostSlot, DestoryGDCenterBoostSlot);
        UpdateBoostIcons(now);
    }

    /// <summary>The skill tick with a manager, then the boosts; true when a running skill ended in this tick.</summary>
    public bool UpdateTick(DateTime nowSecond)
    {
        // InvalidateData is passed as the tick's callback, and the result is returned only after
        // the boosts and icons are refreshed too.
        bool changed = UnitSkillTick.Run(Record, view.MiddleManagerView, nowSecond, InvalidateData);
        ApplyBoost();
        UpdateBoostIcons(nowSecond);
        return changed;
    }

    public void UpdateSnapshot() => Record.UpdateCurrentSnapshot(UserManager.Now);

    /// <summary>
    /// Looks the manager up again by the id now on the center, then renews skill state and snapshot
    /// before the tick and redraw that show them. The closing InvalidateData redraws whether or not
    /// the tick used its callback.
    /// </summary>
    public void OnChangeMiddleManager()
    {
        var data = Record;
        data.MiddleManagerData = UserManager.Inst.GetMiddleManagerData(data.GroundDeliveryCenterData.UserGroundDeliveryCenter.UserMiddleManagerId);
        var now = UserManager.Now;
        data.InitSkillState(now);
        data.UpdateCurrentSnapshot(now);
        UpdateTick(now);
        InvalidateData();
        view.MiddleManagerView.Apply(data);
    }

    /// <summary>
    /// Worker data is synced before the render that follows it, and the manager figure is updated
    /// before the view is applied.
    /// </summary>
    public void InvalidateData()
    {
        var data = Record;
        data.SimulationProcessor.SyncGDWorkerDataList();
        data.SimulationProcessor.SyncRender();
        data.MiddleManagerWorkerHolder.ApplyMiddleManagerData(data.MiddleManagerData, UserManager.Now);
        view.Apply(data);
    }

    /// <summary>
    /// The processor re-evaluates its level-up choices for the new amount first, because the notice
    /// is drawn from its count.
    /// </summary>
    public void OnUpdateResource(System.Numerics.BigInteger amount)
    {
        Record.MultiLevelUpProcessor.UpdateUpgradableLevelUpTypeDataList(amount);
        UpdateLevelUpAlarm();
    }

    /// <summary>
    /// Gets the bottleneck's unit type, and passes false to the arrow when that is another unit
    /// than the ground one.
    /// </summary>
    public void OnChangeBottleneck(MineAreaUnitType kind) =>
        LevelUpArrows.MarkBottleneck(view.MiddleManagerView.LevelUpAlarm, kind == MineAreaUnitType.Ground);

    public void UpdateLevelUpAlarm() =>
        LevelUpArrows.Show(view.MiddleManagerView.LevelUpAlarm, Record.MultiLevelUpProcessor.GetLevelUpAlarmCount());

    /// <summary>The tap button: one trip of the carriers.</summary>
    public void OnClickStartSimulation() => Record.SimulationProcessor.StartSimulationOnce();

    /// <summary>The icons of the running boost-item effects, the one ending first on top.</summary>
    public IReadOnlyList<GDCenterBoostSlotData> BoostSlots => boostSlots;

    private void ApplyBoost()
    {
        if (Record.BoostProcessor is { } processor)
        {
            view.ApplyBoost(processor);
        }
    }

    /// <summary>
    /// Rebuilds the list from nothing, so an effect that is no longer active drops out; without an
    /// area group the list stays empty and the backing shrinks to its base width.
    /// </summary>
    private void UpdateBoostIcons(DateTime now)
    {
        boostSlots.Clear();
        if (Record.MineAreaGroupData is { } group)
        {
            foreach (var effect in group.BoostItemEffectDataList)
            {
                if (effect.IsActive(now))
                {
                    boostSlots.Add(new GDCenterBoostSlotData { BoostItemEffectData = effect });
                }
            }
        }
        // Earliest finish first. The sort is not stable, so effects finishing at the same instant
        // may come in either order.
        boostSlots.Sort((a, b) => a.BoostItemEffectData.UserBoostItemEffect!.BoostFinish.CompareTo(b.BoostItemEffectData.UserBoostItemEffect!.BoostFinish));
        int n = boostSlots.Count;
        for (int i = 0; i < n; i++)
        {
            // Reverses the index: three icons get 2, 1 and 0, which puts the first to finish in
            // front.
            boostSlots[i].addDepth = n - 1 - i;
        }
        gdCenterBoostSlotGrid?.ApplyList(boostSlots);
        gdCenterBoostSlotUIGrid?.Reposition();
        if (boostItemEffectWidget != null)
        {
            // Three icons give 5 * 3 + 74 = 89.
            boostItemEffectWidget.Width = BoostWidgetWidthPerIcon * n + BoostWidgetBaseWidth;
        }
    }

    private GDCenterBoostSlot CreateGDCenterBoostSlot(GDCenterBoostSlotData data)
    {
        var slot = GenericPrefab.Instantiate<GDCenterBoostSlot>()
            ?? throw new InvalidOperationException("The boost icon template has no GDCenterBoostSlot.");
        // Without a grid widget the icon hangs directly under this frame; the local position is
        // reset after the parent is set, so it is zero relative to that parent.
        slot.Transform.SetParent(gdCenterBoostSlotUIGrid?.Transform ?? Transform);
        slot.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        slot.SetData(data);
        return slot;
    }

    /// <summary>
    /// Destroys the icon's whole scene object, not just the slot component.
    /// </summary>
    private static void DestoryGDCenterBoostSlot(GDCenterBoostSlot slot) => slot.SceneObject.Destroy();

    /// <summary>
    /// The holder calls this when the manager's skill or rarity differs from the figure shown; the
    /// figure goes under middleManagerRoot, or under this frame when that is unset.
    /// </summary>
    private MiddleManagerWorker CreateManagerWorker(SkillId skillId, int rarity) =>
        ManagerFigures.Create(middleManagerRoot ?? Transform, skillId, rarity);
}
