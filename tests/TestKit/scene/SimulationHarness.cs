using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Tables;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// The worker simulation of the current mine area of a real rules service, without a window or the
/// mine scene. It builds every tunnel's processor, the elevator's and the ground center's over the
/// area's views, with anchors in a bare scene, and stands in for the slots, the UD frame view, the
/// guide engine and the delivery spray, recording what they are told. <see cref="Step"/> advances
/// the open tunnels in list order, then the elevator, then the ground, as the scene does.
/// </summary>
public sealed class SimulationHarness : ITunnelSlotGrid, IUDCenterView, IMineAreaGuideTrigger, IRaiseMoneyEffectSpray, IDisposable
{
    private readonly BigInteger creditedBefore;
    private readonly HeadlessHost? ownHost;
    private SceneObject? sprayInstance;

    /// <param name="rules">A rules service with a loaded document; its current area is simulated.</param>
    /// <param name="scene">Where the anchors go; without one the harness runs its own headless host.</param>
    public SimulationHarness(UserManager rules, Scene? scene = null)
    {
        Rules = rules;
        if (scene == null)
        {
            ownHost = new HeadlessHost();
            scene = ownHost.Scene;
        }
        Scene = scene;
        Area = rules.GetCurrentMineAreaData();
        ResourceId = Area.MineArea.ResourceId;
        creditedBefore = rules.GetResource(ResourceId);
        MineRoot = TunnelRig.Anchor(Scene, "Mine", null, Vector3.Zero);
        foreach (var tunnel in Area.MineTunnelDataList)
        {
            Tunnels.Add(new TunnelRig(tunnel, MineRoot, Record));
        }

        Boost.Initialize(new BoostProcessorInitData
        {
            CurrentMineAreaData = Area,
            MineAreaDataListGroup = rules.GetMineAreaDataListByMineAreaGroupId(Area.MineArea.MineAreaGroupId),
            GetShortestUserBoostItemEffect = rules.GetShortestUserBoostItemEffect,
        }, UserManager.NowSecond);

        ElevatorRoot = TunnelRig.Anchor(Scene, "Elevator", MineRoot, new Vector3(-300f, 0f, 0f));
        ElevatorData = new UDCenterSimulationProcessorData
        {
            UDCenterSnapshot = Area.UndergroundDeliveryCenterData!.GetSnapshot(OpenTunnelCount),
            UDCenterData = Area.UndergroundDeliveryCenterData,
            UDCenterView = this,
            MineTunnelDataList = Area.MineTunnelDataList,
            TunnelGrid = this,
            udWorkerRootTr = ElevatorRoot,
            OnFinishReadyState = () => ElevatorOrderGestures++,
            ApplyGameAssetResultProcess = Record,
            MineAreaResourceConfig = MineAreaResourceConfig.Load(Area.MineArea.MineAreaId),
            CurrencyResourceConfig = CurrencyResourceConfig.Load(ResourceId),
        };
        Elevator.Initialize(ElevatorData);

        var groundRoot = TunnelRig.Anchor(Scene, "Ground", MineRoot, Vector3.Zero);
        GroundTransform = new GDCenterSimulationProcessorTransform
        {
            GDWorkerRootTr = groundRoot,
            GDWorkerReadyTr = TunnelRig.Anchor(Scene, "Ready", groundRoot, new Vector3(230f, 0f, 0f)),
            GDWorkerLoadTr = TunnelRig.Anchor(Scene, "Load", groundRoot, new Vector3(-190f, 0f, 0f)),
            SimulationOnceButton = TunnelRig.Anchor(Scene, "StartButton", groundRoot, new Vector3(230f, 60f, 0f)).SceneObject,
            RaiseMoneyEffectSpray = this,
            RaiseMoneyEffectTarget = TunnelRig.Anchor(Scene, "RaiseMoney", groundRoot, new Vector3(230f, 120f, 0f)),
        };
        GroundData = new GDCenterSimulationProcessorData
        {
            GDCenterSnapshot = Area.GroundDeliveryCenterData!.GetSnapshot(),
            GDCenterData = Area.GroundDeliveryCenterData,
            UDCenterData = Area.UndergroundDeliveryCenterData,
            MineAreaId = Area.MineArea.MineAreaId,
            SimulatoionProcessorTransform = GroundTransform,
            UDCenterView = this,
            BoostProcessor = Boost,
            OnFinishReadyState = () => GroundOrderGestures++,
            ApplyGameAssetResultProcess = Record,
            MineAreaGuideProcessor = this,
            MineAreaResourceConfig = ElevatorData.MineAreaResourceConfig,
            CurrencyResourceConfig = ElevatorData.CurrencyResourceConfig,
        };
        Ground.Initialize(GroundData);
        Sync();
    }

    public UserManager Rules { get; }

    public Scene Scene { get; }

    public MineAreaData Area { get; }

    public int ResourceId { get; }

    /// <summary>The surface: floor 0 of the elevator, where the carriers walk; tunnel k sits <see cref="TunnelRig.Pitch"/> x k below it.</summary>
    public Transform MineRoot { get; }

    public Transform ElevatorRoot { get; }

    /// <summary>Every tunnel of the area, open or sealed, in the area's order.</summary>
    public List<TunnelRig> Tunnels { get; } = [];

    public UDCenterSimulationProcessor Elevator { get; } = new();

    public UDCenterSimulationProcessorData ElevatorData { get; }

    public GDCenterSimulationProcessor Ground { get; } = new();

    public GDCenterSimulationProcessorData GroundData { get; }

    public GDCenterSimulationProcessorTransform GroundTransform { get; }

    public BoostProcessor Boost { get; } = new();

    public UDWorkerData ElevatorWorker => Elevator.UDWorkerDataList[0];

    public IReadOnlyList<GDWorkerData> Carriers => Ground.GDWorkerDataList;

    public UserUndergroundDeliveryCenter ElevatorRow => Area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter;

    public UserGroundDeliveryCenter GroundRow => Area.GroundDeliveryCenterData!.UserGroundDeliveryCenter;

    public int OpenTunnelCount => Tunnels.Count(rig => rig.IsOpen);

    /// <summary>When cleared, the reports are not kept (as in the benchmark, where keeping them would be the only garbage).</summary>
    public bool RecordReports { get; set; } = true;

    /// <summary>Copies of the reports the simulation handed the scene, in order.</summary>
    public List<ApplyGameAssetResult> Reports { get; } = [];

    /// <summary>The floating amounts of deliveries, with their colour.</summary>
    public List<(string Text, Rgba Colour)> FloatingTexts { get; } = [];

    public List<MineAreaGuideCompleteTrigger> GuideTriggers { get; } = [];

    public int ElevatorOrderGestures { get; private set; }

    public int GroundOrderGestures { get; private set; }

    public int UDStorageRedraws { get; private set; }

    public bool UDSaving { get; private set; }

    public bool UDLoadingToGround { get; private set; }

    public bool UDStartEnabled { get; private set; }

    /// <summary>What the ground workers have delivered, as credited to the area's currency since the harness was made.</summary>
    public BigInteger Credited => Rules.GetResource(ResourceId) - creditedBefore;

    public TunnelRig Tunnel(int tier) => Tunnels.Single(rig => rig.Tunnel.MineTunnel.MineTunnelTier == tier);

    /// <summary>Opens the first <paramref name="count"/> tunnels at a level (rows made directly, nothing paid) and re-syncs.</summary>
    public void OpenTunnels(int count, int level = 1)
    {
        var list = Rules.Document.UserMineTunnelList;
        foreach (var rig in Tunnels.Take(count).Where(rig => !rig.IsOpen))
        {
            var row = new UserMineTunnel
            {
                UserMineTunnelId = UserManager.GenericPrimaryKey(list, r => r.UserMineTunnelId),
                UserMineAreaId = Area.UserMineArea!.UserMineAreaId,
                MineTunnelId = rig.Tunnel.MineTunnel.MineTunnelId,
                Level = level,
            };
            list.Add(row);
            rig.Tunnel.UserMineTunnel = row;
            rig.Data.MineTunnelSnapshot = rig.Tunnel.GetSnapshot();
        }
        ElevatorData.UDCenterSnapshot = Area.UndergroundDeliveryCenterData!.GetSnapshot(OpenTunnelCount);
        Sync();
    }

    /// <summary>Puts the elevator under a manager (any non-zero hire) or takes it away.</summary>
    public void SetElevatorManaged(bool managed) => ElevatorRow.UserMiddleManagerId = managed ? 1 : 0;

    public void SetGroundManaged(bool managed) => GroundRow.UserMiddleManagerId = managed ? 1 : 0;

    /// <summary>Every unit under a manager, or none.</summary>
    public void SetAllManaged(bool managed)
    {
        foreach (var rig in Tunnels.Where(rig => rig.IsOpen))
        {
            rig.SetManaged(managed);
        }
        SetElevatorManaged(managed);
        SetGroundManaged(managed);
    }

    /// <summary>What the slots and frames do when their data is applied: tasks re-listed and workers grown for the open units.</summary>
    public void Sync()
    {
        foreach (var rig in Tunnels.Where(rig => rig.IsOpen))
        {
            rig.Sync();
        }
        Elevator.SyncSharedUDWorkerStateList();
        Elevator.SyncUDWorkerDataList();
        Ground.SyncSharedGDWorkerStateList();
        Ground.SyncGDWorkerDataList();
    }

    public void SetElevatorSnapshot(LevelUpStatSnapshot snapshot)
    {
        Elevator.SetSnapshot(snapshot);
        Elevator.SyncSharedUDWorkerStateList();
        Elevator.SyncUDWorkerDataList();
    }

    public void SetGroundSnapshot(LevelUpStatSnapshot snapshot)
    {
        Ground.SetSnapshot(snapshot);
        Ground.SyncSharedGDWorkerStateList();
        Ground.SyncGDWorkerDataList();
    }

    /// <summary>When set, <see cref="Step"/> adds up what the miners put into the tunnel storages in <see cref="Mined"/>.</summary>
    public bool TrackMined { get; set; }

    public BigInteger Mined { get; private set; }

    /// <summary>One simulation step of the scene: every open tunnel, then the elevator, then the ground, with the same seconds.</summary>
    public void Step(float seconds)
    {
        foreach (var rig in Tunnels)
        {
            if (rig.IsOpen)
            {
                var before = TrackMined ? rig.Storage : BigInteger.Zero;
                rig.Processor.Simulation(seconds);
                if (TrackMined)
                {
                    Mined += rig.Storage - before;
                }
            }
        }
        Elevator.Simulation(seconds);
        Ground.Simulation(seconds);
    }

    /// <summary>The figure pass after all objects have updated: miners lent and shown, then the elevator and ground figures.</summary>
    public void SyncFigures(MineWorkerPool pool)
    {
        foreach (var rig in Tunnels)
        {
            if (rig.IsOpen)
            {
                rig.Processor.ReleasePool(pool);
            }
        }
        foreach (var rig in Tunnels)
        {
            if (rig.IsOpen)
            {
                rig.Processor.SyncPool(pool);
            }
        }
        pool.ReadyPoolSetZeroPosition();
        Elevator.SyncRender();
        Ground.SyncRender();
    }

    /// <summary>A snapshot with round figures for tests: one-way (or one-floor) walk, work time, capacity, workers.</summary>
    public static LevelUpStatSnapshot Snapshot(BigInteger capacity, float moving, float working, int workers = 1, int level = 1) => new()
    {
        Level = level,
        Capacity = capacity,
        Income = capacity,
        MovementSpeed = 2f,
        WorkerCount = workers,
        WorkingDuration = working,
        MovingDuration = moving,
        MiningPointRatio = 0.5f,
        WorkingSpeedRatio = 1f,
    };

    public ITunnelStorageSlot? FindTunnelSlot(int mineTunnelId) =>
        Tunnels.Find(rig => rig.Tunnel.MineTunnel.MineTunnelId == mineTunnelId);

    public void ApplySaveFromUDWorker(bool isSaving) => UDSaving = isSaving;

    public void ApplyLoadToGDWorker(bool isLoading) => UDLoadingToGround = isLoading;

    public void ApplyEnableSimulationOnce(bool enable) => UDStartEnabled = enable;

    public void ApplyUDCenterStorage(UndergroundDeliveryCenterData data) => UDStorageRedraws++;

    public void UpdateGuideTrigger(MineAreaGuideCompleteTrigger trigger, UserManager userManager) => GuideTriggers.Add(trigger);

    public void Spray(Vector3 position, Action<SceneObject> onCreate)
    {
        if (sprayInstance == null)
        {
            sprayInstance = new SceneObject("RaiseMoney", Scene);
            TunnelRig.Anchor(Scene, "Label", sprayInstance.Transform, Vector3.Zero).SceneObject.AddComponent<UILabel>();
        }
        onCreate(sprayInstance);
        var label = sprayInstance.GetComponentInChildren<UILabel>()!;
        FloatingTexts.Add((label.Text, label.Color));
    }

    public void Dispose() => ownHost?.Dispose();

    // The simulation lends its reports for the call only.
    private void Record(ApplyGameAssetResult report)
    {
        if (!RecordReports)
        {
            return;
        }
        var copy = new ApplyGameAssetResult();
        copy.Merge(report);
        Reports.Add(copy);
    }
}
