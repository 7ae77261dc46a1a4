using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// The elevator at the top of the tunnel column: its level, storage, manager and level-up notice, the
/// tap that sends it once, and the once-a-second skill timer. Through its record it owns the elevator
/// simulation, the level-up choices and the manager figure.
/// </summary>
public class UDCenterFrame : Component
{
    public UDCenterFrameView view = null!;
    /// <summary>Parent of the elevator worker's figure; floor k lies 220 k below it.</summary>
    public Transform? udWorkerRootTr;
    public Transform? MiddleManagerRoot;
    public UDCenterFrameData? initData;

    private UDCenterFrameData Record => initData ?? throw new InvalidOperationException("The elevator frame is used before Initialize.");

    public void Initialize(UDCenterFrameData initData, List<MineTunnelData> mineTunnelDataList, ITunnelSlotGrid? tunnelGrid, int tunnelCount,
        Action<ApplyGameAssetResult>? applyGameAssetResultProcess)
    {
        this.initData = initData;
        var center = initData.UndergroundDeliveryCenterData;
        initData.Snapshot = center.GetSnapshot(tunnelCount);
        initData.MiddleManagerData = UserManager.Inst.GetMiddleManagerData(center.UserUndergroundDeliveryCenter.UserMiddleManagerId);
        initData.InitializeLevelUp();
        initData.MiddleManagerWorkerHolder.Initialize(CreateManagerWorker, ManagerFigures.Destroy);
        initData.SimulationProcessor.Initialize(new UDCenterSimulationProcessorData
        {
            UDCenterSnapshot = initData.ActiveSnapshot,
            MineTunnelDataList = mineTunnelDataList,
            UDCenterView = view,
            TunnelGrid = tunnelGrid,
            UDCenterData = center,
            udWorkerRootTr = udWorkerRootTr,
            OnFinishReadyState = initData.MiddleManagerWorkerHolder.RaiseOrderFlag,
            MineAreaResourceConfig = initData.MineAreaResourceData,
            CurrencyResourceConfig = initData.CurrencyResourceData,
            ApplyGameAssetResultProcess = applyGameAssetResultProcess,
        });
        var now = UserManager.Now;
        initData.InitSkillState(now);
        initData.MiddleManagerWorkerHolder.ApplyMiddleManagerData(initData.MiddleManagerData, now);
        initData.SimulationProcessor.SyncSharedUDWorkerStateList();
        initData.SimulationProcessor.SyncUDWorkerDataList();
        initData.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        view.Apply(initData);
        UpdateLevelUpAlarm();
    }

    /// <summary>The skill tick; true when a running skill ended in this tick. The tunnel count is not used.</summary>
    public bool UpdateTick(DateTime nowSecond, int tunnelCount) =>
        UnitSkillTick.Run(Record, view.MiddleManagerView, nowSecond, InvalidateData);

    /// <summary>After a level-up or an opened tunnel: the elevator's figures depend on the number of floors.</summary>
    public void UpdateSnapshot(int tunnelCount) => Record.UpdateCurrentSnapshot(UserManager.Now, tunnelCount);

    public void OnChangeMiddleManager(int tunnelCount)
    {
        var data = Record;
        data.MiddleManagerData = UserManager.Inst.GetMiddleManagerData(data.UndergroundDeliveryCenterData.UserUndergroundDeliveryCenter.UserMiddleManagerId);
        var now = UserManager.Now;
        data.InitSkillState(now);
        data.UpdateCurrentSnapshot(now, tunnelCount);
        UpdateTick(now, tunnelCount);
        InvalidateData();
        view.MiddleManagerView.Apply(data);
    }

    public void InvalidateData()
    {
        var data = Record;
        data.SimulationProcessor.SyncUDWorkerDataList();
        data.SimulationProcessor.SyncRender();
        data.MiddleManagerWorkerHolder.ApplyMiddleManagerData(data.MiddleManagerData, UserManager.Now);
        view.Apply(data);
    }

    /// <summary>The area currency changed: the affordable steps and the arrows follow.</summary>
    public void OnUpdateResource(BigInteger amount)
    {
        Record.MultiLevelUpProcessor.UpdateUpgradableLevelUpTypeDataList(amount);
        UpdateLevelUpAlarm();
    }

    public void OnChangeBottleneck(MineAreaUnitType kind) =>
        LevelUpArrows.MarkBottleneck(view.MiddleManagerView.LevelUpAlarm, kind == MineAreaUnitType.Elevator);

    public void UpdateLevelUpAlarm() =>
        LevelUpArrows.Show(view.MiddleManagerView.LevelUpAlarm, Record.MultiLevelUpProcessor.GetLevelUpAlarmCount());

    public UDCenterFrameData GetData() => Record;

    public UDCenterFrameView GetView() => view;

    /// <summary>The tap button: one trip of the elevator.</summary>
    public void OnClickStartSimulation() => Record.SimulationProcessor.StartSimulationOnce();

    private MiddleManagerWorker CreateManagerWorker(SkillId skillId, int rarity) =>
        ManagerFigures.Create(MiddleManagerRoot ?? Transform, skillId, rarity);
}
