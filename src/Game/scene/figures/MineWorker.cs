using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>
/// A pooled miner figure. It mirrors the miner lent to it: its animator gets the task and speeds
/// when the task changes, the figure stands at the miner's place on its tunnel's floor.
/// </summary>
[PrefabPath(TemplatePath)]
public class MineWorker : WorkerFigure
{
    public const string TemplatePath = "Prefab/MineScene/MineWorker";

    public MineWorkerView view = new();
    /// <summary>Depth step between pool layers, so the first miner draws in front.</summary>
    public int workerDepth;

    public MineWorkerData? Data { get; private set; }

    public MineWorkerTaskStateType CurrentState => (MineWorkerTaskStateType)ShownState;

    public void SetMineWorkerData(MineWorkerData data)
    {
        Data = data;
        ApplyState((int)data.CurrentStateType, data.MovingAnimationSpeed, data.WorkingAnimationSpeed);
        PlaceAt(data.Position.X, data.OffsetX);
        view.ApplyGauge(data);
    }

    /// <summary>Back in the pool: no miner, at the pool's origin.</summary>
    public void ClearData()
    {
        Data = null;
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (Data != null)
        {
            Transform.SetY(Data.WorkerRootTr.Position.Y);
        }
    }
}

/// <summary>The miner figure's mining gauge.</summary>
public class MineWorkerView
{
    public UIProgressBar? Gauge;

    /// <summary>Shown while a lone miner mines, filling over the mining time.</summary>
    public void ApplyGauge(MineWorkerData data) =>
        WorkerGauge.Apply(Gauge, data.CurrentStateType == MineWorkerTaskStateType.MINING && data.IsGauge,
            data.ProcessSeconds, data.CurrentStateDuration);
}
