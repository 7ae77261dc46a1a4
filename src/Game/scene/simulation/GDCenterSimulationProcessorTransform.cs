using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>The scene objects the ground workers walk between and show their deliveries at.</summary>
public class GDCenterSimulationProcessorTransform
{
    /// <summary>Parent of the worker figures.</summary>
    public Transform GDWorkerRootTr = null!;
    /// <summary>By the warehouse, where trips start and deliveries are made.</summary>
    public Transform GDWorkerReadyTr = null!;
    /// <summary>By the elevator's storage, where the workers load.</summary>
    public Transform GDWorkerLoadTr = null!;
    /// <summary>The tap-to-start button; shown while every worker waits.</summary>
    public SceneObject? SimulationOnceButton;
    public IRaiseMoneyEffectSpray? RaiseMoneyEffectSpray;
    /// <summary>Where the delivered amounts appear.</summary>
    public Transform? RaiseMoneyEffectTarget;
}
