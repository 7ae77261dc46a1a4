/*
 * Runs the ground workers' trips as a five-task loop and turns the loads they bring back into
 * player income and floating amounts. Initialize has to come first; the two list syncs then build
 * the shared tasks and the workers that Simulation steps, and SyncRender draws what those lists
 * hold. Leaving a task runs OnLoadStorage or OnSaveStorage, which only move amounts and leave
 * flags, sums and single loads behind in fields. The second half of Simulation empties those
 * fields, so a step with several loads or deliveries still sends one storage report and one
 * credit.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// The ground workers: they take what the UD storage holds (up to their capacity) to the warehouse.
/// The deliveries of a step are credited in one call, boosted by the rules, and each shows as a
/// floating amount. Their figures are made once per worker and never pooled.
/// </summary>
public class GDCenterSimulationProcessor
{
    private static readonly Rgba plainText = new(255, 255, 255);
    // (1, 0.92156863, 0.015686275): the boosted delivery's yellow.
    private static readonly Rgba boostedText = new(255, 235, 4);

    /// <summary>
    /// Null until Initialize. GetExistMiddleManager and OnFinishReadyState tolerate that; members
    /// that go through Data throw.
    /// </summary>
    private GDCenterSimulationProcessorData? initData;
    /// <summary>
    /// One list serves all workers and is indexed by the numeric value of GDWorkerTaskStateType, so
    /// its order must match the enum.
    /// </summary>
    private readonly List<GDWorkerState> sharedGDWorkerStateList = new(5);
    private readonly List<GDWorkerData> gdWorkerDataList = new(5);
    /// <summary>
    /// Runs parallel to gdWorkerDataList: the figure at index i shows the worker at index i.
    /// </summary>
    private readonly List<GDWorker> gdWorkerList = new(5);
    /// <summary>
    /// The non-zero loads of the current step, kept apart so that each gets its own text, while
    /// simulationResourceAmount holds their sum for the credit.
    /// </summary>
    private readonly List<BigInteger> incomeResultList = new(5);
    private bool changeElevatorResourceAmountFlag;
    private BigInteger simulationResourceAmount = BigInteger.Zero;
    /// <summary>
    /// The ad boost as last seen by Simulation. It starts false, so a boost already running at the
    /// first load counts as a change.
    /// </summary>
    private bool activeAdBoost;

    private readonly ApplyGameAssetResult elevatorReport = new();
    /// <summary>
    /// The delegates are created once in the constructor and shared by the tasks and workers, so
    /// syncing again allocates no new ones.
    /// </summary>
    private readonly Func<GDWorkerData, float> movingDuration;
    private readonly Func<GDWorkerData, float> loadingDuration;
    private readonly Func<GDWorkerData, float> savingDuration;
    private readonly Func<List<GDWorkerState>> getStateList;
    private readonly Func<bool> getExistMiddleManager;
    private readonly Action onFinishReadyState;
    private readonly Action<SceneObject> writeRaiseMoneyText;
    /// <summary>
    /// Carries text and colour to WriteRaiseMoneyText, whose signature only admits the spawned
    /// object.
    /// </summary>
    private string sprayText = string.Empty;
    private Rgba sprayColour;

    public GDCenterSimulationProcessor()
    {
        movingDuration = GetOneWayMoveingDuration;
        loadingDuration = GetLoadingDuration;
        savingDuration = GetSavingDuration;
        getStateList = GetSharedGDWorkerStateList;
        getExistMiddleManager = GetExistMiddleManager;
        onFinishReadyState = OnFinishReadyState;
        writeRaiseMoneyText = WriteRaiseMoneyText;
    }

    private GDCenterSimulationProcessorData Data =>
        initData ?? throw new InvalidOperationException("The ground simulation is used before Initialize.");

    public IReadOnlyList<GDWorkerData> GDWorkerDataList => gdWorkerDataList;

    public IReadOnlyList<GDWorker> GDWorkerList => gdWorkerList;

    public void Initialize(GDCenterSimulationProcessorData initData) => this.initData = initData;

    /// <summary>
    /// A task in progress keeps the duration computed when it was entered; worker count and
    /// animation speeds follow at the next SyncGDWorkerDataList.
    /// </summary>
    public void SetSnapshot(LevelUpStatSnapshot snapshot) => Data.GDCenterSnapshot = snapshot;

    public BigInteger GetIncome() => Data.GDCenterSnapshot.Income;

    /// <summary>
    /// Read from the player row on every call, so a manager assigned or removed counts from a
    /// worker's next ResetTask. A missing row means no manager.
    /// </summary>
    public bool GetExistMiddleManager() => initData?.GDCenterData.UserGroundDeliveryCenter is { UserMiddleManagerId: not 0 };

    public void OnFinishReadyState() => initData?.OnFinishReadyState?.Invoke();

    public List<GDWorkerState> GetSharedGDWorkerStateList() => sharedGDWorkerStateList;

    public float GetOneWayMoveingDuration(GDWorkerData worker) => Data.GDCenterSnapshot.MovingDuration;

    /// <summary>A full working time when the UD storage holds more than a load, else the share it fills.</summary>
    public float GetLoadingDuration(GDWorkerData worker)
    {
        // With a capacity of 100 and a working time of 4 seconds, 25 held takes 1 second and 250
        // held takes 4. This is measured on entering LOAD, but the load is taken on leaving it, so
        // the amount taken can differ from the amount timed.
        var data = Data;
        var held = data.UDCenterData.UserUndergroundDeliveryCenter.Storage;
        var capacity = data.GDCenterSnapshot.Capacity;
        return held > capacity ? data.GDCenterSnapshot.WorkingDuration : held.GetRatio(capacity) * data.GDCenterSnapshot.WorkingDuration;
    }

    /// <summary>
    /// Scales with the load carried, not with what the storage holds: 50 of a capacity of 200 takes
    /// a quarter of the working time.
    /// </summary>
    public float GetSavingDuration(GDWorkerData worker) =>
        worker.Storage.GetRatio(Data.GDCenterSnapshot.Capacity) * Data.GDCenterSnapshot.WorkingDuration;

    /// <summary>Takes a load from the UD storage, at most the capacity in force.</summary>
    public void OnLoadStorage(GDWorkerData worker)
    {
        var data = Data;
        var row = data.UDCenterData.UserUndergroundDeliveryCenter;
        var capacity = data.GDCenterSnapshot.Capacity;
        // With a capacity of 100, a storage of 250 gives a load of 100 and keeps 150, while a
        // storage of 60 gives 60 and keeps nothing. The load is assigned, not added, which relies
        // on OnSaveStorage having emptied the worker.
        if (row.Storage > capacity)
        {
            worker.Storage = capacity;
            row.Storage -= capacity;
        }
        else
        {
            worker.Storage = row.Storage;
            row.Storage = BigInteger.Zero;
        }
        worker.UpdateResourceAmountFlag = true;
        changeElevatorResourceAmountFlag = true;
        // The amount is redrawn at once; the report to the scene waits for the end of the step.
        data.UDCenterView?.ApplyUDCenterStorage(data.UDCenterData);
    }

    /// <summary>Delivers the load: it waits to be credited with this step's other deliveries and to be shown.</summary>
    public void OnSaveStorage(GDWorkerData worker)
    {
        var data = Data;
        var load = worker.Storage;
        simulationResourceAmount += load;
        var row = data.UDCenterData.UserUndergroundDeliveryCenter;
        // Loading leaves SaveStorage alone; it is levelled with Storage only here, at a delivery.
        row.SaveStorage = row.Storage;
        // An empty trip shows no floating zero, yet it still triggers the guide below.
        if (!load.IsZero)
        {
            incomeResultList.Add(load);
        }
        worker.Storage = BigInteger.Zero;
        worker.UpdateResourceAmountFlag = true;
        data.MineAreaGuideProcessor?.UpdateGuideTrigger(MineAreaGuideCompleteTrigger.SaveResourceGDWorker, UserManager.Inst);
    }

    /// <summary>The five tasks, made once and re-placed at the ready and loading points on every call.</summary>
    public void SyncSharedGDWorkerStateList()
    {
        if (sharedGDWorkerStateList.Count == 0)
        {
            // READY leads to itself: a trip begins when ResetTask or StartSimulationOnce switches
            // the worker to GO_LEFT. These calls must stay in enum order, because Place finds a
            // task by its enum value.
            Add(GDWorkerTaskStateType.READY, GDWorkerTaskStateType.READY, static _ => 0f, null);
            Add(GDWorkerTaskStateType.GO_LEFT, GDWorkerTaskStateType.LOAD, movingDuration, null);
            Add(GDWorkerTaskStateType.LOAD, GDWorkerTaskStateType.GO_RIGHT, loadingDuration, OnLoadStorage);
            Add(GDWorkerTaskStateType.GO_RIGHT, GDWorkerTaskStateType.SAVE, movingDuration, null);
            Add(GDWorkerTaskStateType.SAVE, GDWorkerTaskStateType.READY, savingDuration, OnSaveStorage);
        }
        // The existing states are changed in place, so workers see moved points without being
        // reset.
        var tr = Data.SimulatoionProcessorTransform;
        var ready = tr.GDWorkerReadyTr.Position;
        var load = tr.GDWorkerLoadTr.Position;
        Place(GDWorkerTaskStateType.READY, ready, ready);
        Place(GDWorkerTaskStateType.GO_LEFT, ready, load);
        Place(GDWorkerTaskStateType.LOAD, load, load);
        Place(GDWorkerTaskStateType.GO_RIGHT, load, ready);
        Place(GDWorkerTaskStateType.SAVE, ready, ready);
    }

    /// <summary>Grows the worker list to the worker count in force (it never shrinks) and sets speeds and start offsets.</summary>
    public void SyncGDWorkerDataList()
    {
        var data = Data;
        var snapshot = data.GDCenterSnapshot;
        int n = snapshot.WorkerCount;
        // When the count drops, surplus workers stay in the list and go on being stepped.
        while (gdWorkerDataList.Count < n)
        {
            int i = gdWorkerDataList.Count;
            gdWorkerDataList.Add(new GDWorkerData
            {
                GetGDWorkerTaskStateList = getStateList,
                GetExistMiddleManager = getExistMiddleManager,
                OnFinishReadyState = onFinishReadyState,
                CurrentStateType = GDWorkerTaskStateType.READY,
                ProcessSeconds = 0f,
                Position = data.SimulatoionProcessorTransform.GDWorkerReadyTr.Position,
                Index = i,
                OffsetX = WorkerMotion.OffsetX(i),
            });
        }
        foreach (var worker in gdWorkerDataList)
        {
            worker.MovingAnimationSpeed = snapshot.MovementSpeed * 0.5f;
            worker.WorkingAnimationSpeed = snapshot.WorkingSpeedRatio;
            // A lone worker needs no spacing and its offset is left as it was, zero if never set.
            // ResetTask uses the offset to spread managed workers along the walk.
            if (n >= 2)
            {
                worker.OffsetFramebyIndex = WorkerMotion.OffsetFrame(worker.Index, n);
            }
        }
    }

    /// <summary>One step: the workers, the markers and button, the UD storage report, the credit, then the floating amounts.</summary>
    public void Simulation(float deltaSeconds)
    {
        bool loading = false;
        // Stays true with no workers at all, so the button is then shown.
        bool allReady = true;
        foreach (var worker in gdWorkerDataList)
        {
            worker.Simulation(deltaSeconds);
            // Read after the worker has moved, so one that finished loading in this step no longer
            // lights the marker.
            loading |= worker.CurrentStateType == GDWorkerTaskStateType.LOAD;
            allReady &= worker.CurrentStateType == GDWorkerTaskStateType.READY;
        }
        var data = Data;
        data.UDCenterView?.ApplyLoadToGDWorker(loading);
        data.SimulatoionProcessorTransform.SimulationOnceButton?.SetActive(allReady);

        if (changeElevatorResourceAmountFlag)
        {
            // Cleared before the report goes out, so a load caused by its receiver is kept for the
            // next step.
            changeElevatorResourceAmountFlag = false;
            // A change of the ad boost is noticed at the next load from the UD storage.
            bool changeIdleCash = false;
            bool adBoost = data.BoostProcessor?.GetActiveADBoost() ?? false;
            if (adBoost != activeAdBoost)
            {
                activeAdBoost = adBoost;
                changeIdleCash = true;
            }
            data.ApplyGameAssetResultProcess?.Invoke(SimulationReport.Refill(elevatorReport, ConditionType.ELEVATOR_RESOURCE_AMOUNT, changeIdleCash));
        }

        if (!simulationResourceAmount.IsZero)
        {
            // Deliveries of 100 and 40 in one step make a single call with 140, but two floating
            // texts.
            var result = UserManager.Inst.ApplySimulationIncome(data.MineAreaId, simulationResourceAmount);
            // Reset even when no result comes back, so the same income is not credited again in
            // the next step.
            simulationResourceAmount = BigInteger.Zero;
            if (result != null)
            {
                data.ApplyGameAssetResultProcess?.Invoke(result);
            }
        }

        if (incomeResultList.Count > 0)
        {
            ShowIncomeResults(data);
        }
    }

    /// <summary>Makes the figures the workers lack and shows each worker on its own.</summary>
    public void SyncRender()
    {
        var data = Data;
        var tr = data.SimulatoionProcessorTransform;
        while (gdWorkerList.Count < gdWorkerDataList.Count)
        {
            var figure = FigureTemplates.Create<GDWorker>(GDWorker.TemplatePath, tr.GDWorkerRootTr);
            figure.Initialzie(data);
            // Earlier workers are raised more: with a workerDepth of 10 the first three figures
            // get 50, 40 and 30, and a sixth gets 0. The count serves as the new figure's index,
            // so this must run before the figure is added.
            FigureTemplates.RaiseDepth(figure.SceneObject, figure.workerDepth * (5 - gdWorkerList.Count));
            gdWorkerList.Add(figure);
        }
        for (int i = 0; i < gdWorkerDataList.Count; i++)
        {
            gdWorkerList[i].ApplyMineWorkerData(gdWorkerDataList[i]);
        }
    }

    /// <summary>The ground center's tap button: every waiting worker sets off.</summary>
    public void StartSimulationOnce()
    {
        // Workers already on a trip ignore the call. The start offset is not applied here, only in
        // ResetTask.
        foreach (var worker in gdWorkerDataList)
        {
            worker.StartSimulationOnce();
        }
    }

    // The amount shown comes from the boost processor; the credit took the rules' factor.
    private void ShowIncomeResults(GDCenterSimulationProcessorData data)
    {
        var boost = data.BoostProcessor;
        // Decided once for the whole step, so its texts share one colour. With a boost value of 2,
        // a load of 100 is shown as 200.
        bool boosted = boost != null && (boost.GetActiveBoostItemEffect() || boost.GetActiveADBoost());
        sprayColour = boosted ? boostedText : plainText;
        var tr = data.SimulatoionProcessorTransform;
        foreach (var amount in incomeResultList)
        {
            var shown = boosted ? amount * boost!.GetBoostValue() : amount;
            // Must be set before Spray, which runs the callback during the call.
            sprayText = shown.ToUIString();
            if (tr.RaiseMoneyEffectSpray != null && tr.RaiseMoneyEffectTarget != null)
            {
                tr.RaiseMoneyEffectSpray.Spray(tr.RaiseMoneyEffectTarget.Position, writeRaiseMoneyText);
            }
        }
        // Emptied even when there is no spray or target, so old amounts do not pile up and appear
        // later.
        incomeResultList.Clear();
    }

    private void WriteRaiseMoneyText(SceneObject instance)
    {
        // Inactive children are searched too, so the label is found even if the instance has not
        // been switched on yet.
        var label = instance.GetComponentInChildren<UILabel>(includeInactive: true);
        if (label != null)
        {
            label.Text = sprayText;
            label.Color = sprayColour;
        }
    }

    private void Add(GDWorkerTaskStateType type, GDWorkerTaskStateType next, Func<GDWorkerData, float> duration, Action<GDWorkerData>? onLeave) =>
        sharedGDWorkerStateList.Add(new GDWorkerState { StateType = type, NextStateType = next, GetTaskDuration = duration, OnLeaveState = onLeave });

    private void Place(GDWorkerTaskStateType type, Vector3 begin, Vector3 end)
    {
        // Throws if the task list has not been built, so the Add calls have to come first.
        var state = sharedGDWorkerStateList[(int)type];
        state.BeginPos = begin;
        state.EndPos = end;
    }
}
