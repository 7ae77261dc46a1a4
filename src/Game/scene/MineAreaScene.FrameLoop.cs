using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

// The once-a-second tick, the per-frame simulation and the figure pass after it.
public partial class MineAreaScene
{
    /// <summary>Game-clock seconds of play between two saves while the app is not paused.</summary>
    public const int AutoSaveSeconds = 60;

    /// <summary>
    /// A gap between frames longer than this is not a step of play (no step of the simulation is
    /// near it) but time away: the process was stopped, or the machine slept with the game in front.
    /// </summary>
    public const double FrozenGapSeconds = 5;

    private static readonly int[] debugSpeedList = [1, 2, 4, 10, 20, 100];

    private DateTime lastUpdateTime;
    private DateTime lastTickTime;
    private DateTime lastSaveTime;
    private int debugSimulationSpeed = 1;

    /// <summary>The factor the simulation step is multiplied by; 1 unless the developer changed it.</summary>
    public int DebugSimulationSpeed => debugSimulationSpeed;

    protected override void Update()
    {
        if (!initialized)
        {
            return;
        }
        var now = UserManager.Now;
        if (!pauseState && (now - lastUpdateTime).TotalSeconds > FrozenGapSeconds)
        {
            ReturnAfterFrozenGap(now);
            return;
        }
        var nowSecond = UserManager.NowSecond;
        var mineAreaData = CurrentArea;
        if (nowSecond < lastTickTime)
        {
            // The clock went back: the tick and the autosave count from here.
            (lastTickTime, lastSaveTime) = (nowSecond, nowSecond);
        }
        bool ticked = nowSecond > lastTickTime;
        if (ticked)
        {
            Tick(nowSecond, mineAreaData);
        }
        ambientSoundPlayer?.ApplyBoostState(boostProcessor);
        if (!ticked && worldMapPopup != null)
        {
            return;
        }
        double elapsed = (now - lastUpdateTime).TotalSeconds;
        lastUpdateTime = now;
        // A clock set back gives a negative span: nothing moves until the clock passes it again.
        if (elapsed <= 0 || UserManager.Inst.IsHibernation() || mineAreaData.UserMineArea!.IdleCachFlag)
        {
            return;
        }
        Simulate((float)elapsed * debugSimulationSpeed);
    }

    protected override void LateUpdate()
    {
        if (!initialized)
        {
            return;
        }
        var panel = tunnelScrollView.Panel;
        tunnelGrid.ForEach(slot => slot.Culling(panel));
        UpdateDummyWorkerRender();
    }

    /// <summary>Every open tunnel in list order, then the elevator, then the ground center, by the same seconds.</summary>
    private void Simulate(float delta)
    {
        foreach (var tunnel in tunnelSlotDataList)
        {
            if (!tunnel.IsSealed)
            {
                tunnel.SimulationProcessor.Simulation(delta);
            }
        }
        udCenterFrameData.SimulationProcessor.Simulation(delta);
        gdCenterFrameData.SimulationProcessor.Simulation(delta);
    }

    private void Tick(DateTime nowSecond, Compound.MineAreaData mineAreaData)
    {
        lastTickTime = nowSecond;
        var credit = CreditHeld;
        boostProcessor.UpdateTick(nowSecond, false);
        loopDailyEventProcessor.UpdateTick(nowSecond, UserManager.Inst, loopDailyEventView);
        bool skillChanged = false;
        tunnelGrid.ForEach(slot => skillChanged |= slot.UpdateTick(credit, nowSecond));
        barrierGrid.ForEach(slot => slot.UpdateTick(credit, nowSecond));
        skillChanged |= udCenterFrame.UpdateTick(nowSecond, tunnelCount);
        skillChanged |= gdCenterFrame.UpdateTick(nowSecond);
        TickPopups(nowSecond, mineAreaData);
        if (skillChanged)
        {
            resourceConsumingPopup?.OnResourceUpdate(ResourceHeld);
            OnChangeIncome(false);
        }
        view.HUDView.ApplyBoostIncomeUIData(boostProcessor.GetBoostIncomeUIData());
        view.HUDView.ApplyBoostProcessor(boostProcessor);
        if (!pauseState && (nowSecond - lastSaveTime).TotalSeconds >= AutoSaveSeconds)
        {
            SaveGame();
        }
    }

    private void TickPopups(DateTime nowSecond, Compound.MineAreaData mineAreaData)
    {
        mineSummaryPopup?.UpdateTick(nowSecond);
        TickManagerPopups(nowSecond);
        watchADBoostPopup?.UpdateTick(mineAreaData, nowSecond);
        worldMapPopup?.UpdateTick(nowSecond);
        boostInventoryPopup?.UpdateTick(nowSecond);
        dailyRewardPopup?.UpdateTick(nowSecond);
        boostInfoPopup?.UpdateTick(nowSecond);
    }

    // Miners are lent only to the tunnels on screen, so the pool is emptied and refilled every frame.
    private void UpdateDummyWorkerRender()
    {
        foreach (var tunnel in tunnelSlotDataList)
        {
            if (!tunnel.IsSealed)
            {
                tunnel.SimulationProcessor.ReleasePool(mineWorkerPool);
            }
        }
        foreach (var tunnel in tunnelSlotDataList)
        {
            if (!tunnel.IsSealed)
            {
                tunnel.SimulationProcessor.SyncPool(mineWorkerPool);
            }
        }
        mineWorkerPool.ReadyPoolSetZeroPosition();
        udCenterFrameData.SimulationProcessor.SyncRender();
        gdCenterFrameData.SimulationProcessor.SyncRender();
    }
}
