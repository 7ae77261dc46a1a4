/*
 * Moves tunnel storage into the UD storage through a chain of timed tasks that one worker walks.
 * After Initialize, SyncSharedUDWorkerStateList lays out the chain and SyncUDWorkerDataList makes
 * the worker; Simulation then steps it, and SyncRender copies the result to its figure. The worker
 * finds its task in the shared list by key, asks the callbacks here for a duration on entering and
 * runs the storage transfers on leaving. Those transfers raise flags, which Simulation turns into
 * scene reports once the step is over.
 */
using System.Numerics;
using Compound;
using DefineStruct;

namespace TorvaneMine.MineScene;

/// <summary>
/// The elevator: one worker riding down the open tunnels, taking at each floor what still fits,
/// riding back up and unloading into the UD storage. Its tasks are keyed by type and tunnel tier.
/// One trip per tap without a manager; with one the trips loop.
/// </summary>
public class UDCenterSimulationProcessor
{
    // The height of one floor, the same as the tunnels' pitch.
    private const float mineTunnelOffLocalsetY = -220f;

    /// <summary>
    /// Null until Initialize. The manager check and the order gesture tolerate that; the other
    /// members read it through Data, which throws.
    /// </summary>
    private UDCenterSimulationProcessorData? initData;
    /// <summary>
    /// Room for 30 open tunnels at three tasks each plus the unload before the list has to grow.
    /// </summary>
    private readonly List<UDWorkerState> sharedUDWorkerStateList = new(91);
    private readonly List<UDWorkerData> udWorkerDataList = new(1);
    private readonly List<UDWorker> udWorkerList = new(1);
    /// <summary>
    /// Both flags are raised by the task callbacks during a step and consumed at its end, so a long
    /// step that loads at several floors sends one report of each kind.
    /// </summary>
    private bool changeCorridorResourceAmountFlag;
    private bool changeElevatorResourceAmountFlag;

    private readonly ApplyGameAssetResult corridorReport = new();
    private readonly ApplyGameAssetResult elevatorReport = new();
    /// <summary>
    /// The callbacks are kept as fields because converting a method to a delegate allocates, and
    /// each rebuild of the task list hands them out again for every floor.
    /// </summary>
    private readonly Func<UDWorkerData, UDWorkerStatePlaceholder?, float> movingFloorDuration;
    private readonly Func<UDWorkerData, UDWorkerStatePlaceholder?, float> loadingDuration;
    private readonly Func<UDWorkerData, UDWorkerStatePlaceholder?, float> savingDuration;
    private readonly Func<UDWorkerData, UDWorkerStatePlaceholder?, UDWorkerTaskStateIdentifer?> onStartLoadStorage;
    private readonly Func<UDWorkerData, UDWorkerStatePlaceholder?, UDWorkerTaskStateIdentifer?> onLoadStorage;
    private readonly Func<UDWorkerData, UDWorkerStatePlaceholder?, UDWorkerTaskStateIdentifer?> onSaveStorage;

    public UDCenterSimulationProcessor()
    {
        movingFloorDuration = GetMovingFloorDuration;
        loadingDuration = GetLoadingDuration;
        savingDuration = GetSavingDuration;
        onStartLoadStorage = OnStartLoadStorage;
        onLoadStorage = OnLoadStorage;
        onSaveStorage = OnSaveStorage;
    }

    private UDCenterSimulationProcessorData Data =>
        initData ?? throw new InvalidOperationException("The elevator simulation is used before Initialize.");

    public IReadOnlyList<UDWorkerData> UDWorkerDataList => udWorkerDataList;

    public IReadOnlyList<UDWorker> UDWorkerList => udWorkerList;

    public void Initialize(UDCenterSimulationProcessorData initData) => this.initData = initData;

    /// <summary>
    /// A task under way keeps the duration it was entered with; new durations apply from the next
    /// task, a new capacity from the next load or unload, and animation speeds only after
    /// SyncUDWorkerDataList.
    /// </summary>
    public void SetSnapshot(LevelUpStatSnapshot snapshot) => Data.UDCenterSnapshot = snapshot;

    public BigInteger GetIncome() => Data.UDCenterSnapshot.Income;

    /// <summary>
    /// False before Initialize, without a player row, or when the manager id is 0. The worker asks
    /// at every step, so a manager hired while it waits sets it off on the next one.
    /// </summary>
    public bool GetExistMiddleManager() => initData?.UDCenterData.UserUndergroundDeliveryCenter is { UserMiddleManagerId: not 0 };

    /// <summary>
    /// Called by the worker's ResetTask when a managed trip starts; a trip started by a tap does
    /// not pass through here.
    /// </summary>
    public void OnFinishReadyState() => initData?.OnFinishReadyState?.Invoke();

    /// <summary>
    /// Hands out the live list, which is cleared and refilled in place, so the worker's next lookup
    /// already sees a rebuild.
    /// </summary>
    public List<UDWorkerState> GetSharedUDWorkerStateList() => sharedUDWorkerStateList;

    /// <summary>One floor's ride.</summary>
    public float GetMovingFloorDuration(UDWorkerData worker, UDWorkerStatePlaceholder? placeholder) => Data.UDCenterSnapshot.MovingDuration;

    /// <summary>
    /// Loading takes the share of the working time that the load taken fills. A worker still carrying
    /// more than a capacity that has just shrunk loads for no time, never a negative one.
    /// </summary>
    public float GetLoadingDuration(UDWorkerData worker, UDWorkerStatePlaceholder? placeholder)
    {
        var snapshot = Data.UDCenterSnapshot;
        var capacity = snapshot.Capacity;
        var tunnel = placeholder?.MineTunnelData.UserMineTunnel?.Storage ?? BigInteger.Zero;
        // With capacity 100, 70 carried and 50 waiting, only 30 fits: the share is 0.3, and a
        // working time of 4 s gives 1.2 s. With 20 carried the whole 50 fits and the share is 0.5.
        float share = (worker.Storage + tunnel).GetRatio(capacity) > 1f
            ? 1f - worker.Storage.GetRatio(capacity)
            : tunnel.GetRatio(capacity);
        return MathF.Max(0f, share * snapshot.WorkingDuration);
    }

    /// <summary>
    /// A full load takes the whole working time and a quarter load a quarter of it; an empty worker
    /// takes none and passes through the unload within the same step.
    /// </summary>
    public float GetSavingDuration(UDWorkerData worker, UDWorkerStatePlaceholder? placeholder) =>
        worker.Storage.GetRatio(Data.UDCenterSnapshot.Capacity) * Data.UDCenterSnapshot.WorkingDuration;

    /// <summary>
    /// Attached to the ride down, so it runs on arrival, just before the loading time is computed.
    /// Returning null keeps the listed next task.
    /// </summary>
    public UDWorkerTaskStateIdentifer? OnStartLoadStorage(UDWorkerData worker, UDWorkerStatePlaceholder? placeholder)
    {
        placeholder?.TunnelSlot?.OnLoadStart();
        return null;
    }

    /// <summary>Takes what fits of the tunnel's storage; a load that would overflow fills the worker and turns it back up.</summary>
    public UDWorkerTaskStateIdentifer? OnLoadStorage(UDWorkerData worker, UDWorkerStatePlaceholder? placeholder)
    {
        if (placeholder == null)
        {
            return null;
        }
        placeholder.TunnelSlot?.OnLoadFinish();
        var row = placeholder.MineTunnelData.UserMineTunnel;
        if (row == null)
        {
            return null;
        }
        // Amounts are read afresh on leaving the task, so whatever the tunnel gained since the
        // loading time was computed is taken too.
        var capacity = Data.UDCenterSnapshot.Capacity;
        var sum = worker.Storage + row.Storage;
        UDWorkerTaskStateIdentifer? turn = null;
        if (sum > capacity)
        {
            // With capacity 100, 70 carried and 50 waiting, 20 stays behind. If the capacity
            // shrank below the load, the excess goes back to this tunnel: 150 carried and 20
            // waiting leave 70 here, so the total is unchanged.
            row.Storage = sum - capacity;
            worker.Storage = capacity;
            worker.StorageRatio = 1f;
            // The worker's key still names this floor, since the switch comes after this callback;
            // the ride up therefore starts here and skips the deeper floors.
            turn = new UDWorkerTaskStateIdentifer(UDWorkerTaskStateType.UP, worker.CurrentStateValue);
        }
        else
        {
            // An exact fit also lands here: the full worker follows the listed next task and turns
            // back at the next floor that has anything stored.
            row.Storage = BigInteger.Zero;
            worker.Storage = sum;
            worker.StorageRatio = sum.GetRatio(capacity);
        }
        worker.UpdateResourceAmountFlag = true;
        placeholder.TunnelSlot?.OnChangeStorage();
        changeCorridorResourceAmountFlag = true;
        return turn;
    }

    /// <summary>Unloads into the UD storage; from now on the tunnels' saved storage no longer counts the load.</summary>
    public UDWorkerTaskStateIdentifer? OnSaveStorage(UDWorkerData worker, UDWorkerStatePlaceholder? placeholder)
    {
        var data = Data;
        var row = data.UDCenterData.UserUndergroundDeliveryCenter;
        row.Storage += worker.Storage;
        row.SaveStorage += worker.Storage;
        worker.Storage = BigInteger.Zero;
        worker.StorageRatio = 0f;
        worker.UpdateResourceAmountFlag = true;
        // Loading lowers only Storage, so SaveStorage still counts the load during the ride. A
        // tunnel that went from 50 to 20 keeps 50 saved until this point, where it drops to 20 as
        // the UD storage gains the 30.
        foreach (var tunnel in data.MineTunnelDataList)
        {
            if (tunnel.UserMineTunnel is { } open)
            {
                open.SaveStorage = open.Storage;
            }
        }
        data.UDCenterView?.ApplyUDCenterStorage(data.UDCenterData);
        changeElevatorResourceAmountFlag = true;
        return null;
    }

    /// <summary>Rebuilds the task list for the open tunnels: down, load and up per floor, then the unload.</summary>
    public void SyncSharedUDWorkerStateList()
    {
        var data = Data;
        sharedUDWorkerStateList.Clear();
        // The deepest open tier must be known before any task is added, because its load leads up
        // instead of further down.
        int deepest = 0;
        foreach (var tunnel in data.MineTunnelDataList)
        {
            if (!tunnel.IsSealed())
            {
                deepest = Math.Max(deepest, tunnel.MineTunnel.MineTunnelTier);
            }
        }
        foreach (var tunnel in data.MineTunnelDataList)
        {
            if (tunnel.IsSealed())
            {
                continue;
            }
            // Two open floors chain as DOWN 1, LOAD 1, DOWN 2, LOAD 2, UP 2, UP 1, SAVE 0, READY.
            // Open tiers must run from 1 without a gap: a key missing from the list ends the trip
            // at READY.
            int t = tunnel.MineTunnel.MineTunnelTier;
            // The slot is looked up once here and kept until the next rebuild.
            var placeholder = new UDWorkerStatePlaceholder(tunnel, data.TunnelGrid?.FindTunnelSlot(tunnel.MineTunnel.MineTunnelId));
            Add(UDWorkerTaskStateType.DOWN, t, UDWorkerTaskStateType.LOAD, t, Floor(t - 1), Floor(t), placeholder, movingFloorDuration, onStartLoadStorage);
            Add(UDWorkerTaskStateType.LOAD, t, t == deepest ? UDWorkerTaskStateType.UP : UDWorkerTaskStateType.DOWN, t == deepest ? t : t + 1,
                Floor(t), Floor(t), placeholder, loadingDuration, onLoadStorage);
            Add(UDWorkerTaskStateType.UP, t, t == 1 ? UDWorkerTaskStateType.SAVE : UDWorkerTaskStateType.UP, t == 1 ? 0 : t - 1,
                Floor(t), Floor(t - 1), placeholder, movingFloorDuration, null);
        }
        Add(UDWorkerTaskStateType.SAVE, 0, UDWorkerTaskStateType.READY, 0, Vector3.Zero, Vector3.Zero, null, savingDuration, onSaveStorage);
    }

    /// <summary>Makes the one worker on first use and sets its animation speeds.</summary>
    public void SyncUDWorkerDataList()
    {
        var snapshot = Data.UDCenterSnapshot;
        if (udWorkerDataList.Count == 0)
        {
            udWorkerDataList.Add(new UDWorkerData
            {
                GetUDWorkerTaskStateList = GetSharedUDWorkerStateList,
                GetExistMiddleManager = GetExistMiddleManager,
                OnFinishReadyState = OnFinishReadyState,
                CurrentStateType = UDWorkerTaskStateType.READY,
                CurrentStateValue = 1,
            });
        }
        // Runs on every call, so an existing worker also picks up changed speeds.
        foreach (var worker in udWorkerDataList)
        {
            worker.MovingAnimationSpeed = snapshot.MovementSpeed * 2f;
            worker.WorkingAnimationSpeed = snapshot.WorkingSpeedRatio;
        }
    }

    /// <summary>One step: the worker, the frame's markers and button, then the storage reports.</summary>
    public void Simulation(float deltaSeconds)
    {
        bool saving = false;
        bool allReady = true;
        foreach (var worker in udWorkerDataList)
        {
            worker.Simulation(deltaSeconds);
            // Judged after the step, so an unload begun and finished within one step does not show
            // as saving.
            saving |= worker.CurrentStateType == UDWorkerTaskStateType.SAVE;
            allReady &= worker.CurrentStateType == UDWorkerTaskStateType.READY;
        }
        var data = Data;
        data.UDCenterView?.ApplySaveFromUDWorker(saving);
        data.UDCenterView?.ApplyEnableSimulationOnce(allReady);
        if (changeCorridorResourceAmountFlag)
        {
            // Cleared before the call, so a change raised during the scene's refresh survives and
            // is reported by the next step.
            changeCorridorResourceAmountFlag = false;
            data.ApplyGameAssetResultProcess?.Invoke(SimulationReport.Refill(corridorReport, ConditionType.CORRIDOR_RESOURCE_AMOUNT));
        }
        if (changeElevatorResourceAmountFlag)
        {
            changeElevatorResourceAmountFlag = false;
            data.ApplyGameAssetResultProcess?.Invoke(SimulationReport.Refill(elevatorReport, ConditionType.ELEVATOR_RESOURCE_AMOUNT));
        }
    }

    /// <summary>Makes the worker's figure on first use and shows the worker on it.</summary>
    public void SyncRender()
    {
        var data = Data;
        // Figures pair with workers by index, so SyncUDWorkerDataList has to run first; with no
        // worker nothing is made or drawn.
        while (udWorkerList.Count < udWorkerDataList.Count)
        {
            var figure = FigureTemplates.Create<UDWorker>(UDWorker.TemplatePath, data.udWorkerRootTr);
            udWorkerList.Add(figure);
            figure.Initialzie(data);
        }
        for (int i = 0; i < udWorkerDataList.Count; i++)
        {
            udWorkerList[i].ApplyMineWorkerData(udWorkerDataList[i]);
        }
    }

    /// <summary>The elevator's tap button: a waiting worker starts a trip.</summary>
    public void StartSimulationOnce()
    {
        foreach (var worker in udWorkerDataList)
        {
            worker.StartSimulationOnce();
        }
    }

    /// <summary>
    /// Tier 0 is the top at height 0, where the unload happens; tier 1 lies at -220 and tier 3 at
    /// -660.
    /// </summary>
    private static Vector3 Floor(int tier) => new(0f, tier * mineTunnelOffLocalsetY, 0f);

    /// <summary>
    /// Type and value together form the key and should be unique, as the worker's lookup takes the
    /// first match. A null onLeave simply leads to the listed next task.
    /// </summary>
    private void Add(UDWorkerTaskStateType type, int value, UDWorkerTaskStateType nextType, int nextValue, Vector3 begin, Vector3 end,
        UDWorkerStatePlaceholder? placeholder, Func<UDWorkerData, UDWorkerStatePlaceholder?, float> duration,
        Func<UDWorkerData, UDWorkerStatePlaceholder?, UDWorkerTaskStateIdentifer?>? onLeave) =>
        sharedUDWorkerStateList.Add(new UDWorkerState
        {
            StateType = type,
            StateValue = value,
            NextStateType = nextType,
            NextStateValue = nextValue,
            BeginPos = begin,
            EndPos = end,
            Placeholder = placeholder,
            GetTaskDuration = duration,
            OnLeaveState = onLeave,
        });
}
