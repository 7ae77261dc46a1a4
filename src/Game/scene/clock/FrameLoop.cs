/*
 * Runs one frame of the mine in two passes. Update first lets the clock divert a frozen gap into a
 * pause and return, then runs the second's tick, then steps the column, so timers and skills
 * change before the simulation uses them. LateUpdate culls tunnels and lends out the pooled
 * figures afterwards.
 */
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>Each frame of the built scene: the once-a-second tick, the simulation step, and the figure pass after all objects have updated.</summary>
public sealed class FrameLoop(SceneClock clock, PauseAndSave pause, MineColumn column, ScenePopups popups, IncomeWatch income,
    SceneEffects effects, BoostProcessor boostProcessor, LoopDailyEventProcessor loopDailyEventProcessor, MineSceneLayout layout)
{
    public void Update()
    {
        var now = UserManager.Now;
        if (clock.IsFrozenGap(now))
        {
            pause.ReturnAfterFrozenGap(now);
            return;
        }
        var nowSecond = UserManager.NowSecond;
        var mineAreaData = Holdings.CurrentArea;
        // At most one tick per frame: a jump from second 10 to 13 ticks once, with 13.
        bool ticked = clock.TakeTick(nowSecond);
        if (ticked)
        {
            Tick(nowSecond, mineAreaData);
        }
        effects.ApplyBoostState(boostProcessor);
        // Under the world map the simulation steps only on tick frames, with the time gathered since.
        if (!ticked && popups.IsOpen(ScenePopupKind.WorldMap))
        {
            return;
        }
        // Taking the step also moves the clock's mark, so time dropped by the checks below is
        // lost, not caught up later.
        float step = clock.TakeStep(now);
        if (step <= 0 || UserManager.Inst.IsHibernation() || mineAreaData.UserMineArea!.IdleCachFlag)
        {
            return;
        }
        column.Simulate(step);
    }

    public void LateUpdate() => column.AfterUpdate();

    private void Tick(DateTime nowSecond, Compound.MineAreaData mineAreaData)
    {
        var credit = Holdings.Credit;
        boostProcessor.UpdateTick(nowSecond, false);
        loopDailyEventProcessor.UpdateTick(nowSecond, UserManager.Inst, layout.LoopDailyEventView);
        bool skillChanged = column.TickUnits(credit, nowSecond);
        popups.Tick(nowSecond, mineAreaData);
        if (skillChanged)
        {
            popups.TellResource(Holdings.Resource);
            income.OnChangeIncome(false);
        }
        // Read after OnChangeIncome, which updates the boost processor again.
        var hud = layout.View.HUDView;
        hud.ApplyBoostIncomeUIData(boostProcessor.GetBoostIncomeUIData());
        hud.ApplyBoostProcessor(boostProcessor);
        // SaveGame stamps the time before trying, so a failed save waits another 60 seconds.
        if (clock.AutoSaveDue(nowSecond))
        {
            pause.SaveGame();
        }
    }
}
