using DefineStruct;

namespace TorvaneMine.MineScene;

/// <summary>
/// The miners of one tunnel: a small task machine per miner, stepped by the scene's elapsed time.
/// Every finished trip adds the tunnel's capacity to its storage. Without a manager one trip runs
/// per tap; with one the miners loop. Figures are borrowed from the shared pool while on screen.
/// </summary>
public class MineTunnelSimulationProcessor
{
    private MineTunnelSimulationProcessorData? initData;
    private readonly List<MineWorkerState> sharedMineWorkerStateList = new(4);
    private readonly List<MineWorkerData> mineWorkerDataList = new(6);
    private readonly Dictionary<int, MineWorker> mineWorkerDic = new(6);
    private bool changeCorridorResourceAmountFlag;
    private float progressTexRatio;

    private readonly ApplyGameAssetResult corridorReport = new();
    private readonly Func<float> movingDuration;
    private readonly Func<float> miningDuration;
    private readonly Func<MineWorkerTaskStateType, MineWorkerState?> getWorkerState;
    private readonly Func<bool> getExistMiddleManager;
    private readonly Action onFinishReadyState;

    public MineTunnelSimulationProcessor()
    {
        movingDuration = GetOneWayMovingDuration;
        miningDuration = GetMiningDuration;
        getWorkerState = GetWorkerState;
        getExistMiddleManager = GetExistMiddleManager;
        onFinishReadyState = OnFinishReadyState;
    }

    private MineTunnelSimulationProcessorData Data =>
        initData ?? throw new InvalidOperationException("The miner simulation is used before Initialize.");

    public IReadOnlyList<MineWorkerData> MineWorkerDataList => mineWorkerDataList;

    public void Initialize(MineTunnelSimulationProcessorData initData) => this.initData = initData;

    public void SetSnapshot(Compound.LevelUpStatSnapshot snapshot) => Data.MineTunnelSnapshot = snapshot;

    public System.Numerics.BigInteger GetIncome() => Data.MineTunnelSnapshot.Income;

    public bool GetExistMiddleManager() => initData?.MineTunnelData.UserMineTunnel is { UserMiddleManagerId: not 0 };

    public float GetMiningDuration() => Data.MineTunnelSnapshot.WorkingDuration;

    public float GetOneWayMovingDuration() => Data.MineTunnelSnapshot.MovingDuration;

    public void OnFinishReadyState() => initData?.OnFinishReadyState?.Invoke();

    public MineWorkerState? GetWorkerState(MineWorkerTaskStateType stateType)
    {
        int i = (int)stateType;
        return i >= 0 && i < sharedMineWorkerStateList.Count ? sharedMineWorkerStateList[i] : null;
    }

    /// <summary>Places the mining point by the level and writes the level ratio to the progress texture.</summary>
    public void SyncTransfrom()
    {
        var data = Data;
        var tr = data.Transfrom;
        float r = tr.WorkerReadyTr.Position.X;
        float m = tr.WorkerMaxTr.Position.X;
        tr.WorkerMinTr.SetX(r + (m - r) * 0.2f);
        tr.WorkerMiningTr.SetX(r + (m - r) * data.MineTunnelSnapshot.MiningPointRatio);
        float ratio = CalcProgressTexRatio(data.MineTunnelSnapshot.Level);
        if (ratio != progressTexRatio)
        {
            progressTexRatio = ratio;
            if (tr.ProgressTexture != null)
            {
                tr.ProgressTexture.Color = tr.ProgressTexture.Color.WithAlpha((byte)MathF.Round(ratio * 255f));
            }
        }
    }

    /// <summary>1/256 at level 1, rising to about 0.995 at level 800.</summary>
    public static float CalcProgressTexRatio(int level) => (float)(level - 1) * 0.00125f * 0.9921875f + 0.00390625f;

    /// <summary>The four tasks of a trip, made once and re-placed at the ready and mining points on every call.</summary>
    public void SyncSharedMineWorkerStateList()
    {
        if (sharedMineWorkerStateList.Count == 0)
        {
            sharedMineWorkerStateList.Add(new MineWorkerState { StateType = MineWorkerTaskStateType.READY, NextStateType = MineWorkerTaskStateType.READY });
            sharedMineWorkerStateList.Add(new MineWorkerState { StateType = MineWorkerTaskStateType.GO_RIGHT, NextStateType = MineWorkerTaskStateType.MINING });
            sharedMineWorkerStateList.Add(new MineWorkerState { StateType = MineWorkerTaskStateType.MINING, NextStateType = MineWorkerTaskStateType.GO_LEFT });
            sharedMineWorkerStateList.Add(new MineWorkerState
            {
                StateType = MineWorkerTaskStateType.GO_LEFT,
                NextStateType = MineWorkerTaskStateType.READY,
                OnLeaveState = OnIncreaseStorageOnce,
            });
        }
        var tr = Data.Transfrom;
        var ready = tr.WorkerReadyTr.Position;
        var mining = tr.WorkerMiningTr.Position;
        Place(MineWorkerTaskStateType.READY, ready, ready, static () => 0f);
        Place(MineWorkerTaskStateType.GO_RIGHT, ready, mining, movingDuration);
        Place(MineWorkerTaskStateType.MINING, mining, mining, miningDuration);
        Place(MineWorkerTaskStateType.GO_LEFT, mining, ready, movingDuration);
    }

    /// <summary>Grows the miner list to the worker count in force (it never shrinks) and sets their speeds and start offsets.</summary>
    public void SyncMineWorkerDataList()
    {
        var data = Data;
        var snapshot = data.MineTunnelSnapshot;
        int n = snapshot.WorkerCount;
        while (mineWorkerDataList.Count < n)
        {
            int i = mineWorkerDataList.Count;
            mineWorkerDataList.Add(new MineWorkerData
            {
                GetMineWorkerTaskState = getWorkerState,
                GetExistMiddleManager = getExistMiddleManager,
                OnFinishReadyState = onFinishReadyState,
                Index = i,
                OffsetX = WorkerMotion.OffsetX(i),
                CurrentStateType = MineWorkerTaskStateType.READY,
                ProcessSeconds = 0f,
                Position = data.Transfrom.WorkerReadyTr.Position,
                WorkerRootTr = data.Transfrom.WorkerRootTr,
            });
        }
        foreach (var miner in mineWorkerDataList)
        {
            miner.IsGauge = n == 1;
            miner.MovingAnimationSpeed = snapshot.MovementSpeed * 0.5f;
            miner.WorkingAnimationSpeed = snapshot.WorkingSpeedRatio;
            if (n >= 2)
            {
                miner.OffsetFramebyIndex = WorkerMotion.OffsetFrame(miner.Index, n);
            }
        }
    }

    /// <summary>One step: every miner in list order, then the storage report, then the start button.</summary>
    public void Simulation(float deltaSeconds)
    {
        bool allReady = true;
        foreach (var miner in mineWorkerDataList)
        {
            miner.Simulation(deltaSeconds);
            allReady &= miner.CurrentStateType == MineWorkerTaskStateType.READY;
        }
        if (changeCorridorResourceAmountFlag)
        {
            changeCorridorResourceAmountFlag = false;
            var data = Data;
            data.OnChangeStorage?.Invoke();
            data.ApplyGameAssetResultProcess?.Invoke(SimulationReport.Refill(corridorReport, ConditionType.CORRIDOR_RESOURCE_AMOUNT));
        }
        Data.Transfrom.SimulationOnceButton?.SetActive(allReady);
    }

    /// <summary>The start button: every waiting miner sets off.</summary>
    public void StartSimulationOnce()
    {
        foreach (var miner in mineWorkerDataList)
        {
            miner.StartSimulationOnce();
        }
    }

    /// <summary>Takes back the figures of a tunnel that has scrolled off screen.</summary>
    public void ReleasePool(MineWorkerPool pool)
    {
        var tr = Data.Transfrom;
        if (tr.ScrollPanel != null && tr.VisiableWidget != null)
        {
            bool visible = SceneCulling.IsVisible(tr.ScrollPanel, tr.VisiableWidget);
            foreach (var miner in mineWorkerDataList)
            {
                miner.IsVisiable = visible;
            }
        }
        foreach (var miner in mineWorkerDataList)
        {
            if (!miner.IsVisiable && mineWorkerDic.Remove(miner.Index, out var figure))
            {
                pool.Release(miner.Index, figure);
            }
        }
    }

    /// <summary>Lends a figure to every miner on screen and shows each its miner.</summary>
    public void SyncPool(MineWorkerPool pool)
    {
        foreach (var miner in mineWorkerDataList)
        {
            if (!miner.IsVisiable)
            {
                continue;
            }
            if (!mineWorkerDic.TryGetValue(miner.Index, out var figure))
            {
                figure = pool.Get(miner.Index);
                figure.Transform.Position = miner.WorkerRootTr.Position;
                mineWorkerDic[miner.Index] = figure;
            }
            figure.SetMineWorkerData(miner);
        }
    }

    // Each trip ends with one full load, whatever the number of miners; a sealed tunnel keeps nothing.
    private void OnIncreaseStorageOnce(float duration)
    {
        var row = Data.MineTunnelData.UserMineTunnel;
        if (row == null)
        {
            return;
        }
        var capacity = Data.MineTunnelSnapshot.Capacity;
        row.Storage += capacity;
        row.SaveStorage += capacity;
        changeCorridorResourceAmountFlag = true;
    }

    private void Place(MineWorkerTaskStateType type, System.Numerics.Vector3 begin, System.Numerics.Vector3 end, Func<float> duration)
    {
        var state = sharedMineWorkerStateList[(int)type];
        state.BeginPos = begin;
        state.EndPos = end;
        state.GetTaskDuration = duration;
    }
}
